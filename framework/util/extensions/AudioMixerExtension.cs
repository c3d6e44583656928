/// <summary>A mixer's decibels as a volume from 0 to 1, spread evenly over them, as the ear hears it.</summary>
public static class AudioMixerExtension
{
    internal const float QuietestDb = -30;
    internal const float FullDb = 0;
    internal const float SilentDb = -80;

    public static void SetVolume(this AudioMixer audioMixer, string name, float volume) =>
        audioMixer.SetFloat(name, volume > 0 ? float.Lerp(QuietestDb, FullDb, Math.Min(volume, 1)) : SilentDb);

    /// <summary>A parameter that the mixer does not have reads as full volume, and a boosted one as more.</summary>
    public static float GetVolume(this AudioMixer audioMixer, string name)
    {
        audioMixer.TryGetFloat(name, out var decibels);
        return Math.Max(decibels - QuietestDb, 0) / (FullDb - QuietestDb);
    }
}
