using Quarn.SaveGameSystem;

namespace Quarn.AudioSystem;

/// <summary>The saved volumes: from 0 to 1 to the caller, and whole percentages in the save.</summary>
public static class AudioSettingDI
{
    private const int FullPercent = 100;

    /// <summary>A percentage beyond 0 to 100 reads as it stands; the mixer plays it as silent or as full.</summary>
    public static float GetVolume(VolumeType volumeType) =>
        Node(volumeType).ReadIntOrMend(FullPercent) / (float)FullPercent;

    public static void SetVolume(VolumeType volumeType, float volume) =>
        Node(volumeType).SetInt((int)Math.Clamp(volume * FullPercent, 0, FullPercent));

    private static SGNode Node(VolumeType volumeType) => SaveGame.Default["audioSetting"][volumeType.ToKeyInSaveGame()];
}
