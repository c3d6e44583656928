using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// Draws in a transform's local space. Skia's y runs down, so local (x, y) is (x, -y) on <see cref="Canvas"/>, which
/// keeps pictures and text upright.
/// </summary>
internal sealed class Painter
{
    /// <summary>Tints are mostly constants, but a fading one would fill the cache without end.</summary>
    private const int KeptFilters = 256;

    private const float SmallestMagnification = 1f / 1024;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(SKColor, SKColorFilter?), SKColorFilter> filters = [];

    /// <summary>Only a turned picture gets smooth edges: upright neighbours would show a seam between them.</summary>
    private bool isTurned;

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The GPU that <see cref="Canvas"/> draws on, which then holds the pictures' pixels.</summary>
    public GRContext? Gpu { get; set; }

    /// <summary>From the world to the canvas's pixels.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>The opacity inherited from canvas groups.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Pixels per local unit at which to rasterise.</summary>
    public Vector2 Density { get; set; }

    public static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    public static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public Matrix3x2 ToPixels(Transform transform)
    {
        ref readonly var m = ref transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * View;
    }

    /// <summary>Draws in this transform's space from now on; null stands for the world's.</summary>
    public void Enter(Transform? transform) => Enter(transform is null ? View : ToPixels(transform));

    public void Enter(Matrix3x2 toPixels)
    {
        var m = FlipY * toPixels;
        isTurned = m.M12 != 0 || m.M21 != 0;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>
    /// Raises the density for a scaled object, in half octaves, so that a changing scale needs few rasters. Each axis
    /// goes by its own scale: a square picture stretched over a tall view is rasterised tall, not as a larger square.
    /// </summary>
    public void Magnify(Vector2 scale) => Density *= new Vector2(HalfOctaves(scale.X), HalfOctaves(scale.Y));

    private static float HalfOctaves(float scale) =>
        MathF.Pow(2, MathF.Round(2 * MathF.Log2(Math.Max(SmallestMagnification, Math.Abs(scale)))) / 2);

    /// <summary>The one shared paint, set to fill with a colour.</summary>
    public SKPaint Fill(Color color, Material? material = null) => Prepare(color, material?.Filter, antialias: true);

    /// <summary>The one shared paint, set to draw lines with round ends and corners.</summary>
    public SKPaint Stroke(Color color, float width, Material? material = null)
    {
        Fill(color, material);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        return paint;
    }

    /// <summary>The one shared paint, set to multiply a picture by a colour.</summary>
    public SKPaint Tint(Color color, Material? material = null) =>
        Prepare(Color.White.WithAlpha(color.A), TintFilter(color, material?.Filter), antialias: isTurned);

    /// <summary>Stretches a sprite over the rectangle; without one, fills it with the colour.</summary>
    public void DrawSprite(Sprite? sprite, Rect rect, Color color, Material? material = null)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || Canvas.QuickReject(ToSkia(rect))) return;
        if (sprite is null) Canvas.DrawRect(ToSkia(rect), Fill(color, material));
        else DrawImage(ImageOf(sprite, rect.Size), rect, color, material);
    }

    public void DrawImage(SKImage image, Rect rect, Color color, Material? material) =>
        Canvas.DrawImage(image, ToSkia(rect), Smooth, Tint(color, material));

    /// <summary>
    /// Stretches only the sprite's middle. The corners shrink evenly where the rectangle is too small.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color color, Material? material)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || Canvas.QuickReject(ToSkia(rect))) return;
        var (left, top, right, bottom) = sprite.Border;
        // A piece sliced along one axis is scaled as a whole to the other, so that round ends stay round.
        var borderScale = 1f;
        if (top + bottom == 0) borderScale = rect.Height / sprite.Size.Y;
        else if (left + right == 0) borderScale = rect.Width / sprite.Size.X;

        var room = rect.Size / new Vector2(left + right, top + bottom);
        var image = ImageOf(sprite, sprite.Size * borderScale);
        var pixels = new Vector2(image.Width, image.Height) / sprite.Size;
        var (fromX, toX) = Middle(image.Width, left * pixels.X, right * pixels.X);
        var (fromY, toY) = Middle(image.Height, top * pixels.Y, bottom * pixels.Y);
        var unit = new Vector2(Math.Min(borderScale, Math.Min(room.X, room.Y))) / pixels;

        Canvas.Save();
        Canvas.Scale(unit.X, unit.Y);
        var target = ToSkia(new Rect(rect.Min / unit, rect.Size / unit));
        var middle = new SKRectI(fromX, fromY, toX, toY);
        Canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, Tint(color, material));
        Canvas.Restore();
    }

    public SKImage ImageOf(Sprite sprite, Vector2 size)
    {
        var pixels = Vector2.Round(size * Density);
        return sprite.GetImage((int)pixels.X, (int)pixels.Y, Gpu);
    }

    /// <summary>The pixels to stretch. They hold no part of a border, which would smear, and are never none.</summary>
    private static (int From, int To) Middle(int length, float before, float after)
    {
        var from = Math.Min((int)MathF.Ceiling(before), length - 1);
        return (from, Math.Max(from + 1, length - (int)MathF.Ceiling(after)));
    }

    private SKPaint Prepare(Color color, SKColorFilter? filter, bool antialias)
    {
        paint.Color = ToSkia(color.WithAlpha(color.A * Alpha));
        paint.ColorFilter = filter;
        paint.Style = SKPaintStyle.Fill;
        paint.IsAntialias = antialias;
        return paint;
    }

    private SKColorFilter? TintFilter(Color color, SKColorFilter? then)
    {
        var tint = ToSkia(color.WithAlpha(1));
        if (tint == SKColors.White) return then;
        if (filters.TryGetValue((tint, then), out var filter)) return filter;

        if (filters.Count == KeptFilters) filters.Clear();
        filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        return filters[(tint, then)] = then is null ? filter : SKColorFilter.CreateCompose(then, filter);
    }
}
