namespace Quarn.Engine;

/// <summary>One playing of a clip, steered by its source on the main thread and mixed on the device's thread.</summary>
public sealed class Voice
{
    // A change of level is spread over at most 6 ms, because a sudden one is heard as a click.
    private static readonly Vector2 MaxLevelStep = new(1 / (0.006f * VoiceMixer.SampleRate));

    private readonly Lock gate = new();
    private Settings settings;
    private bool isStopped;
    private volatile bool isSpent;
    private Vector2 channelLevels;
    private double position;

    internal Voice(AudioClip clip, Settings settings)
    {
        Clip = clip;
        this.settings = settings;
        channelLevels = settings.ChannelLevels;
    }

    internal AudioClip Clip { get; private set; }

    /// <summary>True once the mixer has let it go, after which its source may start it again.</summary>
    internal bool IsSpent => isSpent;

    /// <summary>The linear gain after the source's volume and its mixer group; 0 is silence.</summary>
    internal float Level => settings.Level;

    internal int Priority => settings.Priority;

    internal void Steer(Settings next)
    {
        lock (gate)
            settings = next;
    }

    internal void Stop()
    {
        lock (gate)
            isStopped = true;
    }

    /// <summary>Starts a spent voice again, so that a source that sounds all through play allocates no more.</summary>
    internal Voice Restart(AudioClip clip, Settings next)
    {
        lock (gate)
            (Clip, settings, channelLevels, position, isStopped, isSpent) =
                (clip, next, next.ChannelLevels, 0, false, false);
        return this;
    }

    /// <summary>Adds the next frames to a block, and tells whether there is more to come.</summary>
    internal bool MixInto(Span<Vector2> block, bool isSuspended)
    {
        lock (gate)
        {
            var hasMore = Mix(block, isSuspended);
            isSpent = !hasMore;
            return hasMore;
        }
    }

    private bool Mix(Span<Vector2> block, bool isSuspended)
    {
        var isHalted = isStopped || isSuspended || settings.IsPaused;
        var target = isHalted ? Vector2.Zero : settings.ChannelLevels;
        var step = (double)settings.Pitch * Clip.SampleRate / VoiceMixer.SampleRate;
        var samples = Clip.Samples;
        foreach (ref var frame in block)
        {
            if (isHalted && channelLevels == Vector2.Zero)
                return !isStopped;
            if (position >= samples.Length)
            {
                if (!settings.Loop)
                    return false;
                position %= samples.Length;
            }

            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : settings.Loop ? samples[0] : 0;
            channelLevels = Vector2.Clamp(target, channelLevels - MaxLevelStep, channelLevels + MaxLevelStep);
            frame += channelLevels * float.Lerp(samples[index], next, (float)(position - index));
            position += step;
        }
        return true;
    }

    internal readonly record struct Settings(
        float Level, float Pan = 0, float Pitch = 1, bool Loop = false, bool IsPaused = false, int Priority = 0)
    {
        public Vector2 ChannelLevels => Level * Vector2.Clamp(new(1 - Pan, 1 + Pan), Vector2.Zero, Vector2.One);
    }
}
