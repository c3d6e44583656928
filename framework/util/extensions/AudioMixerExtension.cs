namespace Quarn.Extensions;

/// <summary>A mixer's decibels as a volume from 0 to 1.</summary>
public static class AudioMixerExtension
{
    /// <summary>The decibels below full over which the volume is spread.</summary>
    private const float Span = 30;

    private const float Silence = -80;

    public static void SetVolume(this AudioMixer audioMixer, string name, float volume) =>
        audioMixer.SetFloat(name, volume <= 0 ? Silence : Span * Maths.Clamp01(volume) - Span);

    /// <summary>A parameter that the mixer does not have reads as full volume.</summary>
    public static float GetVolume(this AudioMixer audioMixer, string name)
    {
        audioMixer.TryGetFloat(name, out var decibels);
        return Math.Max(decibels + Span, 0) / Span;
    }
}
