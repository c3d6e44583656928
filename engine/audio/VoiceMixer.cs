namespace Quarn.Engine;

/// <summary>Sums voices into the stereo stream that an audio device plays. Safe to feed from another thread.</summary>
public sealed class VoiceMixer
{
    public const int SampleRate = 44100;
    public const int BlockFrames = 64;

    internal const int MaxVoices = 48;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly List<Voice> displaced = [];
    private readonly Vector2[] block = new Vector2[BlockFrames];
    private readonly Limiter limiter = new(BlockFrames);

    /// <summary>Starts a voice. Where there are too many, the oldest of the least important fades out.</summary>
    public void Add(Voice voice)
    {
        lock (gate)
        {
            voices.Add(voice);
            if (voices.Count <= MaxVoices)
                return;

            var loser = voices.MaxBy(other => other.Priority)!;
            loser.Stop();
            voices.Remove(loser);

            // A device that has stalled must not make these pile up.
            if (displaced.Count < MaxVoices)
                displaced.Add(loser);
        }
    }

    /// <summary>The next left and right samples, valid until the next call. A paused game is silent.</summary>
    public ReadOnlySpan<Vector2> NextBlock()
    {
        lock (gate)
        {
            Array.Clear(block);
            Mix(voices);
            Mix(displaced);
            limiter.Exchange(block);
            return block;
        }
    }

    private void Mix(List<Voice> playing)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].MixInto(block, isSuspended: GameLoop.IsPaused || GameLoop.HasQuit))
                playing.RemoveAt(i);
        }
    }
}
