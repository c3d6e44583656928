/*
 * Writes a 44-byte header and then the samples, with the type of each value deciding how many
 * bytes it takes.
 */
namespace Sounds;

/// <summary>Writes 16-bit mono WAV files.</summary>
internal static class WavFile
{
    /// <summary>
    /// 4 for "WAVE", 24 for the format chunk and 8 for the data chunk's header.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = 2;

    public static void Write(string path, Signal sound)
    {
        var dataBytes = sound.Samples.Length * BytesPerSample;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Signal.Rate);
        file.Write(Signal.Rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(BytesPerSample * 8));
        file.Write("data"u8);
        file.Write(dataBytes);
        // 0.5 becomes 16384 and 1 becomes 32767; a sample too large for a short throws instead of
        // wrapping round.
        foreach (var sample in sound.Samples)
            file.Write(checked((short)Math.Round(sample * short.MaxValue)));
    }
}
