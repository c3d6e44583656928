using Desktop;
using SkiaSharp;

namespace WindowBenchmarks;

/// <summary>The desktop platform, with scripted pointer input added to its own and its frames and sounds counted.</summary>
internal sealed class MeasuredPlatform(SdlPlatform inner) : IPlatform
{
    private readonly List<PlatformEvent> scripted = [];

    public int FramesShown { get; private set; }

    /// <summary>How long the last frame took to draw and show, from the call to the swap.</summary>
    public TimeSpan LastPresent { get; private set; }

    /// <summary>The frame during which the first sound began, or -1.</summary>
    public int FirstSoundFrame { get; private set; } = -1;

    /// <summary>Counts the frames that the loop asks to show, whether or not they are drawn.</summary>
    public int FrameNumber { get; set; }

    /// <summary>Where the next frame's drawing goes as well, once; for counting what a frame draws.</summary>
    public SKCanvas? Eavesdropper { get; set; }

    public double Seconds => inner.Seconds;
    public DateTime Now => inner.Now;
    public int RandomSeed => inner.RandomSeed;
    public string DataFolder => inner.DataFolder;
    public string DeviceId => inner.DeviceId;
    public string Language => inner.Language;
    public bool IsOnline => inner.IsOnline;
    public int RefreshRate => inner.RefreshRate;
    public Vector3 Acceleration => inner.Acceleration;

    public void Send(PlatformEventKind kind, Vector2 at) => scripted.Add(new PlatformEvent(kind, at));

    public void WaitForNextFrame() => inner.WaitForNextFrame();

    public void PollEvents(List<PlatformEvent> into)
    {
        inner.PollEvents(into);
        into.AddRange(scripted);
        scripted.Clear();
    }

    public GRContext? Gpu => inner.Gpu;

    public void Present(Action<SKCanvas, SKRectI> draw)
    {
        if (Eavesdropper is { } copy)
        {
            Eavesdropper = null;
            draw(copy, SKRectI.Create(Screen.Width / 2, Screen.Height / 2));
        }

        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        inner.Present((canvas, view) =>
        {
            FramesShown++;
            draw(canvas, view);
        });
        LastPresent = System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    public void SetTextInput(bool active) => inner.SetTextInput(active);

    public void Play(Voice voice)
    {
        if (FirstSoundFrame < 0) FirstSoundFrame = FrameNumber;
        inner.Play(voice);
    }

    public void Rumble(float amplitude, float frequency) => inner.Rumble(amplitude, frequency);

    public void OpenUrl(Uri address) => inner.OpenUrl(address);

    public HttpMessageHandler CreateWebHandler() => inner.CreateWebHandler();
}
