/*
 * Checks the game's own sound files for level, attack and clean endings, and WavReader for its
 * refusal of damaged files. The limits apply to samples as loaded, before any mixing, so a
 * replaced sound file has to meet them too.
 */
namespace Tests.Playback;

public sealed class SoundFileTests : EngineTest
{
    [Fact]
    public void Every_sound_is_audible_and_none_clips_or_ends_in_a_click()
    {
        var clips = Resources.LoadAll<AudioClip>("Sounds");
        Assert.NotEmpty(clips);
        Assert.All(clips, clip => Assert.InRange(clip.Samples.Max(Math.Abs), 0.1f, 0.9f));
        // The music is left out because it need not end in silence; its seam has a test of its
        // own.
        Assert.All(clips.Where(clip => clip.Name != "Music"), clip => Assert.Equal(0, clip.Samples[^1], 0.001f));
    }

    [Fact]
    public void A_strike_is_loud_within_three_milliseconds()
    {
        var strikes = Resources.LoadAll<AudioClip>("Sounds").FindAll(clip => clip.Name.StartsWith("Strike"));
        Assert.NotEmpty(strikes);
        Assert.All(strikes, clip =>
            Assert.InRange(clip.Samples[..(clip.SampleRate * 3 / 1000)].Max(Math.Abs), 0.3f, 1));
    }

    [Fact]
    public void The_music_joins_its_own_start_without_a_jump_or_a_hush()
    {
        const int Side = 200;
        var music = Resources.Require<AudioClip>("Sounds/Music")!.Samples;
        float[] join = [.. music[^Side..], .. music[..Side]];
        var jumps = join.Zip(join[1..], (a, b) => Math.Abs(a - b)).ToArray();

        // Entry i is the step from sample i to i + 1, so entry 199 is the seam. It may not exceed
        // the largest step among the 199 before it.
        Assert.InRange(jumps[Side - 1], 0, jumps[..(Side - 1)].Max());
        Assert.InRange(join[..Side].Max(Math.Abs), 0.005f, 1);
    }

    /// <summary>
    /// In the standard 44-byte WAV header, byte 0 belongs to the RIFF mark, 20 to the format code,
    /// 22 to the channel count, and 43 is the top byte of the data length.
    /// </summary>
    [Theory]
    [InlineData(0, "Not a WAV")]
    [InlineData(20, "16-bit")]
    [InlineData(22, "no sound")]
    [InlineData(43, "incomplete")]
    public void A_damaged_file_is_refused_with_the_reason(int damagedByte, string reason)
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "Sounds", "Click.wav"));
        file[damagedByte] ^= 1;

        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => WavReader.Read(file)).Message);
    }
}
