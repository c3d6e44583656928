using Game;
using GameControllerSystem;

namespace Tests.Modes;

/// <summary>
/// A collection that another test's work sets off may make the runtime rebuild a cache on this thread, so these frames
/// are counted with nothing else running.
/// </summary>
[CollectionDefinition(nameof(QuietFrameTests), DisableParallelization = true)]
[Collection(nameof(QuietFrameTests))]
public sealed class QuietFrameTests : ModeTest<EndlessMode>
{
    /// <summary>
    /// Early in a run, and from the third payout on, by when every pool has filled and every first use is over,
    /// through a payout whose coins fly and land. The test plays the device's part and takes the sound as it is made,
    /// so that voices are let go as on a machine, and the record of sounds has room enough.
    /// </summary>
    [Theory, InlineData(20, 35), InlineData(110, 160)]
    public void Frames_between_strikes_allocate_nothing(int fromScore, int toScore)
    {
        Enter();
        Grab();
        PumpUntil(() => Mode.currentScore == fromScore);
        Platform.Sounds.Capacity = Platform.Sounds.Count + 2000;
        // The runtime may allocate on this thread once, for caches of its own, at a moment that depends on how busy the
        // machine is; what the game allocates between strikes would show again in the next stretch as long.
        if (QuietAllocations(toScore).SequenceEqual([0])) return;
        Assert.Equal([0], QuietAllocations(toScore + (toScore - fromScore)));
    }

    /// <summary>What each frame without a strike allocated on the way to the score, checking the payouts on the way.</summary>
    private List<long> QuietAllocations(int toScore)
    {
        const int BlocksPerFrame = VoiceMixer.SampleRate / VoiceMixer.BlockFrames / 60 + 1;
        var (quietFrames, fromScore, paidAt) = (new List<long>(4000), Mode.currentScore, Mode.totalCoinCollected);
        while (Mode.currentScore < toScore)
        {
            for (var block = 0; block < BlocksPerFrame; block++) Platform.Speaker.NextBlock();
            var (score, before) = (Mode.currentScore, GC.GetAllocatedBytesForCurrentThread());
            Hand.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Mode.currentScore == score) quietFrames.Add(allocated);
        }

        Assert.Equal(fromScore / 50 < toScore / 50, Mode.totalCoinCollected > paidAt);
        return [.. quietFrames.Distinct()];
    }

    private void Enter()
    {
        BootToMenu();
        Leave("endless", SceneNames.EndlessMode);
    }
}
