using BenchmarkDotNet.Attributes;
using Game;
using GameControllerSystem;
using Tests;

namespace Benchmarks;

/// <summary>
/// A frame of an endless run in the hand of a player who pumps steadily, drawing aside. It may take 0.25 ms, and
/// between strikes it allocates nothing.
/// </summary>
public class PlayBenchmarks
{
    private const float BeatsPerSecond = 3;

    /// <summary>A fifth of a link, in screen units.</summary>
    private const float Reach = 80;

    /// <summary>Long enough for two payouts and the first ad check, which fill the pools and make their first uses.</summary>
    private const int WarmUpSeconds = 40;

    /// <summary>Long enough for another payout, whose coins land between strikes.</summary>
    private const int ReportedSeconds = 20;

    private const int BlocksPerFrame = VoiceMixer.SampleRate / VoiceMixer.BlockFrames / 60 + 1;

    private static bool hasBooted;

    private EndlessMode mode = null!;
    private Vector2 grip;
    private double startedAt;

    [GlobalSetup]
    public void Setup()
    {
        // The game boots once a process: its services outlive the scenes, as they do in play.
        if (!hasBooted) Boot();
        hasBooted = true;
        HeadlessEngine.LoadScene(SceneNames.EndlessMode);

        mode = Scenes.FindAll<EndlessMode>().Single();
        grip = Camera.Main!.WorldToScreen(mode.klakkaPlayer.Klakka.Position);
        HeadlessEngine.Send(PlatformEventKind.PointerDown, grip);
        startedAt = HeadlessEngine.Platform.Seconds;
        for (var frame = 0; frame < WarmUpSeconds * 60; frame++)
        {
            Listen();
            SteadyPlayFrame();
        }

        if (mode.currentScore < WarmUpSeconds * BeatsPerSecond / 2) throw new InvalidOperationException("No play");
        ReportAllocations();
    }

    /// <summary>Tells that the frames measured were those of a run in play.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        var (seconds, state) = (HeadlessEngine.Platform.Seconds - startedAt, mode.controllerGraph.CurrentState?.name);
        Console.WriteLine($"// {mode.currentScore} strikes in {seconds:0} s of play, in state {state}");
        HeadlessEngine.Send(PlatformEventKind.PointerUp, grip);
        HeadlessEngine.Step();
    }

    [Benchmark]
    public void SteadyPlayFrame()
    {
        var beat = Math.Sin(Math.Tau * BeatsPerSecond * HeadlessEngine.Platform.Seconds);
        HeadlessEngine.Send(PlatformEventKind.PointerMoved, grip + new Vector2(0, Reach * (float)beat));
        HeadlessEngine.Step();
    }

    private static void Boot()
    {
        HeadlessEngine.LoadScene(SceneNames.Boot);
        // The consent popup takes no tap while it moves in, so tap it until it has gone.
        HeadlessEngine.StepUntil(() =>
        {
            if (OnScreen.ReachableButton("accept") is { } accept) HeadlessEngine.Tap(OnScreen.Point(accept));
            return Scenes.ActiveName == SceneNames.MainMenu;
        });
    }

    /// <summary>The figure above is a mean over frames with and without a strike, so tell the two apart.</summary>
    private void ReportAllocations()
    {
        var (quiet, quietBytes, strikes, strikeBytes) = (0, 0L, 0, 0L);
        HeadlessEngine.Platform.Sounds.Capacity = HeadlessEngine.Platform.Sounds.Count + 1000;
        for (var frame = 0; frame < ReportedSeconds * 60; frame++)
        {
            Listen();
            var (score, before) = (mode.currentScore, GC.GetAllocatedBytesForCurrentThread());
            SteadyPlayFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (mode.currentScore == score) (quiet, quietBytes) = (quiet + 1, quietBytes + allocated);
            else (strikes, strikeBytes) = (strikes + 1, strikeBytes + allocated);
        }

        Console.WriteLine($"// {quiet} frames without a strike allocated {quietBytes} B in all; " +
            $"{strikes} with one allocated {strikeBytes / Math.Max(1, strikes)} B each");
    }

    /// <summary>Takes the sound that a frame made, as a device would on its own thread, so that voices are let go.</summary>
    private static void Listen()
    {
        for (var block = 0; block < BlocksPerFrame; block++) HeadlessEngine.Platform.Speaker.NextBlock();
    }
}
