using Quarn.SaveGameSystem;

namespace Quarn.AudioSystem;

/// <summary>The saved volumes: from 0 to 1 to the caller, and whole percentages in the save.</summary>
public static class AudioSettingDI
{
    private const int FullPercent = 100;

    public static float GetVolume(VolumeType volumeType) =>
        Node(volumeType).ReadInt(FullPercent, IsPercent) / (float)FullPercent;

    public static void SetVolume(VolumeType volumeType, float volume) =>
        Node(volumeType).SetInt((int)Math.Clamp(volume * FullPercent, 0, FullPercent));

    // The setter clamps, so a percentage outside this range was never written by the game.
    private static bool IsPercent(int percent) => percent is >= 0 and <= FullPercent;

    private static SGNode Node(VolumeType volumeType) => SaveGame.Default["audioSetting"][volumeType.ToKeyInSaveGame()];
}
