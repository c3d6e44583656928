/*
 * Turns the bytes of a WAV file into a clip of mono float samples. Read checks the file header,
 * has FindChunk locate the format and then the sample data, and averages the channels. Each search
 * starts again behind the file header, so the two chunks may come in either order.
 */
using System.Buffers.Binary;

namespace Quarn.Engine;

/// <summary>Decodes WAV files of 16-bit samples, mixing their channels down to one.</summary>
internal static class WavReader
{
    private const int FileHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int FormatBytes = 16;
    private const int Pcm = 1;

    /// <exception cref="InvalidDataException">The file is damaged or of another format.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderBytes || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        var format = FindChunk(file, "fmt "u8);
        if (format.Length < FormatBytes || Int16(format, 0) != Pcm || Int16(format, 14) != 16)
            throw new InvalidDataException("Only WAV files of 16-bit samples can be played.");

        var channels = Int16(format, 2);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var data = FindChunk(file, "data"u8);
        // At least one whole frame is required, so a clip's length is above zero; a looping
        // AudioSource takes its time modulo that length.
        if (channels <= 0 || sampleRate <= 0 || data.Length < channels * sizeof(short))
            throw new InvalidDataException("The WAV file holds no sound.");

        // Rounds down, dropping an incomplete last frame: 10 bytes of stereo are 5 values, which
        // give 2 samples.
        var samples = new float[data.Length / sizeof(short) / channels];
        // Dividing by the channel count as well keeps the sum within -1 to 1: stereo values 16384
        // and 0 give 0.25.
        for (var i = 0; i < samples.Length * channels; i++)
            samples[i / channels] += Int16(data, i * sizeof(short)) / (32768f * channels);
        return new AudioClip(samples, sampleRate);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        var rest = file[FileHeaderBytes..];
        while (rest.Length >= ChunkHeaderBytes)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            var body = rest[ChunkHeaderBytes..];
            // A size above the int range reads as negative, and ends the search like one that
            // overruns the file.
            if (size < 0 || size > body.Length)
                break;
            if (rest.StartsWith(name))
                return body[..size];

            // Chunks are padded to an even length.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }
        throw new InvalidDataException("The WAV file is incomplete.");
    }

    private static short Int16(ReadOnlySpan<byte> bytes, int offset) =>
        BinaryPrimitives.ReadInt16LittleEndian(bytes[offset..]);
}
