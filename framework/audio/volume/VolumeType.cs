namespace Quarn.AudioSystem;

/// <summary>The channels whose volumes the player sets.</summary>
public enum VolumeType
{
    Music,
    SFX,
    UI,
}

/// <summary>What each channel is called in the mixer and in the save.</summary>
public static class VolumeTypeUtility
{
    public static string ToFloatFieldInAudioMixer(this VolumeType volumeType) => Names(volumeType).InMixer;

    public static string ToKeyInSaveGame(this VolumeType volumeType) => Names(volumeType).InSave;

    private static (string InMixer, string InSave) Names(VolumeType volumeType) => volumeType switch
    {
        VolumeType.Music => ("Music", "musicVolume"),
        VolumeType.SFX => ("SFX", "sfxVolume"),
        VolumeType.UI => ("UI", "uiVolume"),
        _ => throw new ArgumentException($"Chưa thêm VolumeType vào dict: {volumeType}"),
    };
}
