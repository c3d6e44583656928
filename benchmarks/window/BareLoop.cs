using System.Diagnostics;
using SkiaSharp;

namespace WindowBenchmarks;

/// <summary>
/// What the game's frame is held against: nothing but a window clearing itself and drawing the same number of cached
/// images, a full-screen one first and then ball-sized ones, through the same surface.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private const int ImageSide = 96;

    private readonly SKImage background = Painted(512, 910, SKColors.SkyBlue);
    private readonly SKImage ball = Painted(ImageSide, ImageSide, SKColors.OrangeRed);
    private readonly SKPaint paint = new();
    private readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    public FrameTimes Run(MeasuredPlatform platform, int images, int frames)
    {
        var times = new FrameTimes();
        var events = new List<PlatformEvent>();
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            platform.PollEvents(events);
            events.Clear();
            platform.Present((canvas, view) => Draw(canvas, view, images, frame));
            times.Add(Stopwatch.GetElapsedTime(start));
        }

        return times;
    }

    public void Dispose()
    {
        background.Dispose();
        ball.Dispose();
        paint.Dispose();
    }

    private void Draw(SKCanvas canvas, SKRectI view, int images, int frame)
    {
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(background, SKRect.Create(view.Left, view.Top, view.Width, view.Height), smooth, paint);
        var size = ImageSide * view.Width / 540f;
        for (var i = 1; i < images; i++)
        {
            // Spread over the view, and moving, so that nothing can be skipped as unchanged.
            var x = view.Left + (i * 37 + frame * 3) % Math.Max(1, view.Width - (int)size);
            var y = view.Top + (i * 71 + frame * 2) % Math.Max(1, view.Height - (int)size);
            canvas.DrawImage(ball, SKRect.Create(x, y, size, size), smooth, paint);
        }
    }

    private static SKImage Painted(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var fill = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 2f, fill);
        return surface.Snapshot();
    }
}
