using System.Diagnostics;
using Game;
using KlakkaSystem;
using Quarn.SceneTransitionerSystem;
using Quarn.Services.Ads;
using Quarn.WindowSystem;
using Tests;
using static Tests.OnScreen;

namespace WindowBenchmarks;

/// <summary>Plays the game in its window as a person would, by pointer, and times what it asks to.</summary>
internal sealed class Player(MeasuredPlatform platform)
{
    /// <summary>A player's pumping: three beats a second, a fifth of a link each way.</summary>
    private const float BeatsPerSecond = 3;
    private const float Reach = 80;
    private const double Patience = 60;

    private readonly Dictionary<string, int> firstSeen = [];
    private Vector2 grip;
    private bool isPumping;

    /// <summary>For each window, the frame that first showed it.</summary>
    public IReadOnlyDictionary<string, int> FirstShown => firstSeen;

    /// <summary>The length of each frame, by its number.</summary>
    public Dictionary<int, double> Lengths { get; } = [];

    /// <summary>How much of each frame went on drawing and showing it, by its number.</summary>
    public Dictionary<int, double> Presents { get; } = [];

    public static bool IsAdShowing => Shown<PlaceholderAd>().Any();

    /// <summary>Runs a frame as fast as it goes, and returns how long it took.</summary>
    public TimeSpan Frame()
    {
        if (isPumping)
        {
            var height = Reach * MathF.Sin(MathF.Tau * BeatsPerSecond * (float)platform.Seconds);
            platform.Send(PlatformEventKind.PointerMoved, grip + new Vector2(0, height));
        }

        platform.FrameNumber++;
        var shown = platform.FramesShown;
        var start = Stopwatch.GetTimestamp();
        GameLoop.RunFrame();
        var length = Stopwatch.GetElapsedTime(start);
        Lengths[platform.FrameNumber] = length.TotalMilliseconds;
        Presents[platform.FrameNumber] = platform.FramesShown > shown ? platform.LastPresent.TotalMilliseconds : 0;
        foreach (var window in Shown<Window>()) firstSeen.TryAdd(window.Name, platform.FrameNumber);
        return length;
    }

    /// <summary>Runs frames at the pace that the game sets itself.</summary>
    public void PacedFrame()
    {
        platform.WaitForNextFrame();
        Frame();
    }

    public void RunFor(double seconds, Action? frame = null)
    {
        var end = platform.Seconds + seconds;
        while (platform.Seconds < end) (frame ?? (() => Frame()))();
    }

    public void RunUntil(Func<bool> condition, string waitingFor)
    {
        var end = platform.Seconds + Patience;
        while (!condition())
        {
            if (platform.Seconds > end) throw new TimeoutException($"Gave up waiting for {waitingFor}");
            Frame();
        }
    }

    public void WaitForScene(string name) => RunUntil(
        () => Scenes.ActiveName == name && Shown<SceneTransitioner>().All(loading => loading.Window!.IsClosed),
        $"the scene \"{name}\"");

    public void WaitForPopup(string windowId) => RunUntil(
        () => WindowManager.IsHasWindowInstance(windowId) && WindowManager.GetWindow(windowId)!.IsOpened,
        $"the popup \"{windowId}\"");

    /// <summary>Sits through a full-screen ad, if one is showing or about to.</summary>
    public void WatchAd()
    {
        RunFor(0.6);
        RunUntil(() => !IsAdShowing, "the ad to end");
    }

    public bool Sees(string button) => OnScreen.ReachableButton(button) is not null;

    public void TapButton(string name)
    {
        RunUntil(() => !Shown<Window>().Any(window => window.IsOpening || window.IsClosing) && Sees(name),
            $"the button \"{name}\"");
        Tap(OnScreen.Point(OnScreen.ReachableButton(name)!));
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Press(Vector2 at)
    {
        grip = at;
        platform.Send(PlatformEventKind.PointerDown, at);
        Frame();
    }

    public void Pump() => isPumping = true;

    public void Release()
    {
        isPumping = false;
        platform.Send(PlatformEventKind.PointerUp, grip);
        Frame();
    }

    public static Vector2 HandleOnScreen =>
        Camera.Main!.WorldToScreen(Shown<KlakkaPlayerController>().Single().Klakka.Position);
}
