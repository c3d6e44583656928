using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Draws a frame: each camera in turn, and then the overlay canvases.</summary>
internal static class Drawing
{
    private static readonly Painter painter = new();
    private static readonly Rect ScreenRect = new(Vector2.Zero, Screen.Size);

    public static void DrawFrame(SKCanvas canvas, SKRectI view)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        painter.Canvas = canvas;
        // A canvas names its GPU only as a recording context, which cannot take an upload; the platform knows the GPU.
        painter.Gpu = GameLoop.Gpu is { } gpu && canvas.Context?.Handle == gpu.Handle ? gpu : null;
        var toPixels = Matrix3x2.CreateScale((float)view.Width / Screen.Width, (float)-view.Height / Screen.Height)
            * Matrix3x2.CreateTranslation(view.Left, view.Bottom);
        var density = new Vector2(view.Width, view.Height) / Screen.Size;
        // Before the clear, which wipes what it draws on the window.
        GpuWarmUp.BeforeFrame(painter, density);
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(view);

        foreach (var camera in Camera.Active)
        {
            if (camera.Target is null) DrawView(camera, ScreenRect, toPixels, density);
        }

        DrawView(null, ScreenRect, toPixels, density);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws what a camera sees, or the overlay, into a rectangle of a space with the given density.</summary>
    public static void DrawView(Camera? camera, Rect into, Matrix3x2 toPixels, Vector2 density)
    {
        var seen = camera?.WorldRect ?? ScreenRect;
        var zoom = into.Size / seen.Size;
        var outerView = painter.View;
        painter.View = Matrix3x2.CreateTranslation(-seen.Min) * Matrix3x2.CreateScale(zoom)
            * Matrix3x2.CreateTranslation(into.Min) * toPixels;
        if (camera is { Background.A: > 0 })
        {
            painter.Alpha = 1;
            painter.Enter(null);
            painter.DrawSprite(null, seen, camera.Background);
        }

        var drawables = Drawable.InOrder();
        for (var i = 0; i < drawables.Count; i++)
        {
            if (!drawables[i].IsSeenBy(camera)) continue;
            (painter.Alpha, painter.Density) = (1, density * zoom);
            var saved = painter.Canvas.SaveCount;
            try
            {
                drawables[i].Draw(painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, drawables[i]);
                painter.Canvas.RestoreToCount(saved);
            }
        }

        painter.View = outerView;
    }
}
