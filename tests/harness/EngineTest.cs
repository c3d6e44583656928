using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using SkiaSharp;

namespace Tests;

/// <summary>
/// The base of every test that touches the engine or static state. Each test gets its own copy of all statics, a
/// headless engine and an empty data folder, and fails on an error in the log that it did not expect.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private const string EmptyScene = "Empty";

    /// <summary>Only a test that is failing anyway waits this long for another thread.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> logs = [];
    private readonly List<string> expectedErrors = [];

    /// <param name="start">
    /// False lets the test arrange the platform and its files, and call <see cref="Start"/> itself.
    /// </param>
    protected EngineTest(bool start = true)
    {
        Log.Written += logs.Enqueue;
        Platform.Now = Sandbox.StartDate ?? Platform.Now;
        Scenes.Register(EmptyScene, () => { });
        if (start) Start();
    }

    protected HeadlessPlatform Platform { get; } = new(Sandbox.DataFolder);
    protected int FrameRate { get; set; } = 60;
    protected IReadOnlyList<LogEntry> Logs => [.. logs];
    protected IReadOnlyList<string> Messages => [.. logs.Select(entry => entry.Message)];

    private IEnumerable<LogEntry> Errors => logs.Where(entry => entry.Level >= LogLevel.Error);
    private IEnumerable<LogEntry> UnexpectedErrors =>
        Errors.Where(entry => !expectedErrors.Any(entry.Message.Contains));

    /// <summary>Quits, and checks the log.</summary>
    public virtual void Dispose()
    {
        GameLoop.Quit();
        GC.SuppressFinalize(this);
        Assert.True(!UnexpectedErrors.Any(), $"Errors were logged:\n{Describe(UnexpectedErrors)}");
    }

    protected void Start(string scene = EmptyScene)
    {
        // Only the boot scene fetches the remote values, and after a minute without a fetch the game complains.
        if (scene == EmptyScene) AllowError("Wait RemoteConfigManager start fetch -> timeout");
        GameLoop.Start(
            Platform, scene, Assembly.Load("Quarn.Services"), Assembly.Load("Quarn"), Assembly.Load("Klakka.Game"));
    }

    /// <summary>
    /// Quits, and runs a method of this test class in a new process, as it were: a new instance with fresh statics, on
    /// the same data folder and date. Only plain values cross over as arguments.
    /// </summary>
    protected void Restart(Delegate method, params object?[] arguments)
    {
        GameLoop.Quit();
        Sandbox.Run(GetType(), method.Method, arguments, Platform.DataFolder, Platform.Now);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Advance(1.0 / FrameRate);
            GameLoop.RunFrame();
        }
    }

    protected void RunFor(double seconds) => Step((int)Math.Round(seconds * FrameRate));

    /// <summary>Steps frames until the condition holds, and fails when that takes more game time than given.</summary>
    protected void RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var left = seconds * FrameRate; !condition(); left--)
        {
            if (left <= 0) Assert.Fail($"Still waiting after {seconds} s\n{Describe(Errors)}");
            Step();
        }
    }

    /// <summary>Waits for another thread. Frames run meanwhile, but the clock stands still.</summary>
    protected void AwaitThreads(Func<bool> condition)
    {
        var started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(started) > Patience) Assert.Fail($"Still waiting\n{Describe(Errors)}");
            Thread.Sleep(1);
            GameLoop.RunFrame();
        }
    }

    /// <summary>Replaces the scene with an empty one.</summary>
    protected void LoadEmptyScene()
    {
        var load = Scenes.LoadAsync(EmptyScene);
        RunUntil(() => !load.KeepWaiting);
    }

    /// <summary>Asserts that an error with this text in it has been logged, and allows it.</summary>
    protected void ExpectError(string text)
    {
        AllowError(text);
        Assert.True(Errors.Any(entry => entry.Message.Contains(text)), $"No error '{text}' in:\n{Describe(Errors)}");
    }

    protected void AllowError(string text) => expectedErrors.Add(text);

    /// <summary>Sends one event, and runs the frame that handles it.</summary>
    protected void Send(PlatformEventKind kind, Vector2 position = default)
    {
        Platform.Send(new PlatformEvent(kind, position));
        Step();
    }

    protected void Press(Vector2 at) => Send(PlatformEventKind.PointerDown, at);

    protected void MovePointer(Vector2 to) => Send(PlatformEventKind.PointerMoved, to);

    protected void Release() => Send(PlatformEventKind.PointerUp, Input.PointerPosition);

    protected void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Taps the middle of a UI element, hitting whatever is on top there.</summary>
    protected void Tap(Component element) => Tap(ScreenPoint(element));

    protected void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++) MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    protected void PressKey(Key key)
    {
        Platform.Send(new PlatformEvent(PlatformEventKind.KeyDown, Key: key));
        Step();
    }

    protected void TypeText(string text)
    {
        Platform.Send(new PlatformEvent(PlatformEventKind.Text, Text: text));
        Step();
    }

    protected static Vector2 ScreenPoint(Component element) => OnScreen.Point(element);

    protected SKColor PixelAt(Vector2 screenPoint)
    {
        using var picture = Platform.Capture(Screen.Width / 2);
        return picture.GetPixel((int)(screenPoint.X / 2), (int)((Screen.Height - screenPoint.Y) / 2));
    }

    /// <summary>
    /// Saves a picture of the screen under "screenshots" beside the test program, and returns its path.
    /// </summary>
    protected string Screenshot(string name, int width = Screen.Width / 2)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots"));
        using var picture = Platform.Capture(width);
        using var file = File.Create(Path.Combine(folder.FullName, name + ".png"));
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return file.Name;
    }

    private static string Describe(IEnumerable<LogEntry> entries) =>
        string.Join('\n', entries.Take(5).Select(entry => entry.Exception?.ToString() ?? entry.Message));
}
