using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Where the view lies in a window of any shape: as large as fits, and centred.</summary>
public static class Letterbox
{
    public static SKRectI ViewIn(SKSizeI window)
    {
        var scale = Math.Min((float)window.Width / Screen.Width, (float)window.Height / Screen.Height);
        var size = Vector2.Max(Screen.Size * scale, Vector2.One);
        var (width, height) = (Snap(size.X, window.Width), Snap(size.Y, window.Height));
        return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    /// <summary>From a window's pixels, counted from its top left, to <see cref="Screen"/> units.</summary>
    public static Vector2 ToScreen(Vector2 pixel, SKSizeI window)
    {
        var view = ViewIn(window);
        return new Vector2((pixel.X - view.Left) / view.Width, (view.Bottom - pixel.Y) / view.Height) * Screen.Size;
    }

    /// <summary>Few window sizes are exactly in proportion, and a bar of one pixel would look like a flaw.</summary>
    private static int Snap(float length, int room) => room - length < 2 ? room : (int)MathF.Round(length);
}
