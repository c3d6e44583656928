using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// A platform without a window: its clock is stepped by hand, its input scripted and its output recorded.
/// </summary>
public sealed class HeadlessPlatform(string dataFolder) : IPlatform
{
    private readonly List<PlatformEvent> scripted = [];

    public double Seconds { get; private set; }
    public DateTime Now { get; set; } = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);
    public int RandomSeed { get; set; } = 1;
    public string DataFolder => dataFolder;
    public string DeviceId => "headless";
    public string Language { get; set; } = "en";
    public bool IsOnline { get; set; } = true;
    public int RefreshRate { get; set; } = 60;
    public Vector3 Acceleration { get; set; }
    public bool IsTextInputActive { get; private set; }
    public List<(float Amplitude, float Frequency)> Pulses { get; } = [];
    public List<Uri> OpenedUrls { get; } = [];
    public ScriptedWeb Web { get; } = new();

    /// <summary>Every sound so far. One appears here at the end of the frame in which it was started.</summary>
    public List<PlayedSound> Sounds { get; } = [];

    /// <summary>What a speaker would play. Like frames, sound is only mixed on request.</summary>
    public VoiceMixer Speaker { get; } = new();

    /// <summary>Moves the clock and the calendar on.</summary>
    public void Advance(double seconds)
    {
        Seconds += seconds;
        Now = Now.AddSeconds(seconds);
    }

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(PlatformEvent platformEvent) => scripted.Add(platformEvent);

    /// <summary>
    /// Draws the scene as it stands into memory. Frames are only drawn on request, which keeps tests fast.
    /// </summary>
    public SKBitmap Capture(int width)
    {
        var bitmap = new SKBitmap(width, width * Screen.Height / Screen.Width);
        using var canvas = new SKCanvas(bitmap);
        Drawing.DrawFrame(canvas, bitmap.Info.Rect);
        return bitmap;
    }

    void IPlatform.PollEvents(List<PlatformEvent> into)
    {
        into.AddRange(scripted);
        scripted.Clear();
    }

    void IPlatform.Present(Action<SKCanvas, SKRectI> draw) { }

    GRContext? IPlatform.Gpu => null;

    void IPlatform.SetTextInput(bool active) => IsTextInputActive = active;

    void IPlatform.Play(Voice voice)
    {
        Sounds.Add(new PlayedSound(voice.Clip, Seconds, voice.Level));
        Speaker.Add(voice);
    }

    void IPlatform.Rumble(float amplitude, float frequency) => Pulses.Add((amplitude, frequency));

    void IPlatform.OpenUrl(Uri address) => OpenedUrls.Add(address);

    HttpMessageHandler IPlatform.CreateWebHandler() => Web;
}
