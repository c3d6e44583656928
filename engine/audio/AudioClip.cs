namespace Quarn.Engine;

/// <summary>A sound from a WAV file of the resource store.</summary>
public sealed class AudioClip : Asset
{
    internal AudioClip(float[] samples, int sampleRate) => (Samples, SampleRate) = (samples, sampleRate);

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    internal float[] Samples { get; }
    internal int SampleRate { get; }
}
