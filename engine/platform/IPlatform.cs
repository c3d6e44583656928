using SkiaSharp;

namespace Quarn.Engine;

/// <summary>All that the engine asks of the machine.</summary>
public interface IPlatform
{
    /// <summary>A clock that never runs backwards. Any thread may read it.</summary>
    double Seconds { get; }

    DateTime Now { get; }
    int RandomSeed { get; }
    string DataFolder { get; }
    string DeviceId { get; }

    /// <summary>The system's language as a two-letter code.</summary>
    string Language { get; }

    bool IsOnline { get; }
    int RefreshRate { get; }
    Vector3 Acceleration { get; }

    void PollEvents(List<PlatformEvent> into);

    /// <summary>
    /// Shows a frame. It calls <paramref name="draw"/> with a canvas and the pixels of it that the view takes up,
    /// unless nobody would see the result.
    /// </summary>
    void Present(Action<SKCanvas, SKRectI> draw);

    /// <summary>The GPU on which the canvas of <see cref="Present"/> draws, or null where it draws into memory.</summary>
    GRContext? Gpu { get; }

    void SetTextInput(bool active);

    /// <summary>Sounds a voice until it ends, or drops it where there is no audio device.</summary>
    void Play(Voice voice);

    void Rumble(float amplitude, float frequency);

    void OpenUrl(Uri address);

    HttpMessageHandler CreateWebHandler();
}
