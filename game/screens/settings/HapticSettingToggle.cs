using DataSystem.Setting;

namespace UI;

/// <summary>Binds a switch to the saved haptics setting.</summary>
public sealed class HapticSettingToggle : Component
{
    public ToggleBeautiful toggle = null!;

    private bool stopSaveSetting;

    protected override void OnCreate() => toggle.OnValueChanged.AddListener(Save);

    protected override void OnEnable()
    {
        // The switch reports a status set by code too, and merely opening the settings must not save.
        stopSaveSetting = true;
        toggle.SetStatusImmediate(SettingDI.Haptic);
        stopSaveSetting = false;
    }

    private void Save(bool isOn)
    {
        if (!stopSaveSetting) SettingDI.Haptic = isOn;
    }
}
