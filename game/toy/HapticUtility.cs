using DataSystem.Setting;

namespace KlakkaSystem;

/// <summary>Haptic pulses, for a player who has not turned them off.</summary>
public static class HapticUtility
{
    public static void PlayEmphasis(float amplitude = 1, float frequency = 0)
    {
        if (SettingDI.Haptic) Device.Pulse(amplitude, frequency);
    }
}
