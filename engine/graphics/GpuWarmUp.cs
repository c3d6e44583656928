using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// Draws once, out of sight, with each kind of paint and shape that frames are made of, so that the GPU builds its
/// programs for them before the screens that need them, and rasterises the pictures of what is about to show. Where GL
/// runs in software each program takes a millisecond or more to compile, and a screen would otherwise pay for all of its
/// new ones in the frame in which it appears.
/// </summary>
/// <remarks>
/// It runs in the frame after it is asked for, which should be one in which nothing moves. It takes 0.15 to 0.2 s where
/// the driver kept the programs that it compiled on an earlier start, and about 2 s on a machine's very first start.
/// </remarks>
internal static class GpuWarmUp
{
    private const int Side = 64;
    private const float TextSize = 24;
    private const string Letters = "0123456789% Aa";

    /// <summary>Undoes the painter's flip of y, so that the surface's pixels are the canvas's units.</summary>
    private static readonly Matrix3x2 Upright = Matrix3x2.CreateScale(1, -1);

    private static readonly Color[] Tints = [Color.White, new(1, 0.5f, 0.25f), new(1, 1, 1, 0.5f)];

    private static bool isAsked;
    private static SceneObject[] shownNext = [];

    public static void Ask(SceneObject[] comingUp) => (isAsked, shownNext) = (true, comingUp);

    /// <summary>Without a GPU there is nothing to build, and the question lapses.</summary>
    public static void BeforeFrame(Painter painter, Vector2 density)
    {
        if (!isAsked) return;
        var comingUp = shownNext;
        (isAsked, shownNext) = (false, []);
        if (painter.Gpu is not { } gpu) return;

        Run(painter, gpu);
        var outerDensity = painter.Density;
        painter.Density = density;
        foreach (var image in comingUp.SelectMany(root => root.GetComponentsInChildren<Image>()))
        {
            // A sliced picture's raster depends on the rectangle that it is stretched over, which layout has not set.
            if ((image.OverrideSprite ?? image.Sprite) is { Border: var border } sprite && border == default)
                _ = painter.ImageOf(sprite, image.RectTransform.Rect.Size);
        }

        painter.Density = outerDensity;
    }

    /// <summary>
    /// Draws on the window's canvas, which the frame then clears, and on a surface of the kind that cameras draw into:
    /// some programs differ between the two.
    /// </summary>
    private static void Run(Painter painter, GRContext gpu)
    {
        using var surface = SKSurface.Create(gpu, budgeted: true, new SKImageInfo(Side, Side));
        var (canvas, alpha, density) = (painter.Canvas, painter.Alpha, painter.Density);
        try
        {
            foreach (var target in surface is null ? [canvas] : new[] { canvas, surface.Canvas })
            {
                (painter.Canvas, painter.Alpha, painter.Density) = (target, 1, Vector2.One);
                var saved = target.Save();
                Draw(painter, gpu);
                target.RestoreToCount(saved);
            }

            gpu.Flush();
        }
        finally
        {
            (painter.Canvas, painter.Alpha, painter.Density) = (canvas, alpha, density);
        }
    }

    private static void Draw(Painter painter, GRContext gpu)
    {
        var rect = new Rect(4, -60, 56, 56);
        var recolored = new Material(Shader.HueValue);
        recolored.SetFloat("_albedo_hue", 90);
        using var image = Circle(gpu);
        var sliced = new SlicedSquare(image);

        // Upright and turned, as a turned picture gets smooth edges.
        foreach (var turn in new[] { Upright, Upright * Matrix3x2.CreateRotation(0.3f, new Vector2(Side / 2f)) })
        {
            painter.Enter(turn);
            foreach (var material in new[] { null, recolored })
            {
                foreach (var tint in Tints)
                {
                    painter.DrawImage(image, rect, tint, material);
                    painter.DrawSliced(sliced, rect, tint, material);
                    painter.Canvas.DrawRect(Painter.ToSkia(rect), painter.Fill(tint, material));
                }
            }
        }

        painter.Enter(Upright);
        DrawClipped(painter, image, rect);
        DrawText(painter, rect);
        DrawCords(painter);
    }

    /// <summary>
    /// Lines are given in the world's units, which the view magnifies many times, as strokes from under a pixel to
    /// several wide; a camera shown in a fading popup draws them clipped, through a tinted layer.
    /// </summary>
    private static void DrawCords(Painter painter)
    {
        const float PixelsPerUnit = 32;
        var canvas = painter.Canvas;
        foreach (var throughLayer in new[] { false, true })
        {
            var saved = canvas.Save();
            if (throughLayer)
            {
                canvas.ClipRect(new SKRect(0.5f, 0.5f, Side - 0.5f, Side - 0.5f));
                canvas.SaveLayer(painter.Tint(new Color(1, 1, 1, 0.5f)));
            }

            painter.Enter(Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit));
            foreach (var width in new[] { 0.02f, 0.1f, 0.25f, 0.6f })
            {
                canvas.DrawLine(0.2f, 0.2f, 1.8f, 1.6f, painter.Stroke(Color.White, width));
            }

            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Filled images and masks clip what they draw; faded and tinted groups draw through a layer.</summary>
    private static void DrawClipped(Painter painter, SKImage image, Rect rect)
    {
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.ClipRect(Painter.ToSkia(rect));
        painter.DrawImage(image, rect, Color.White, null);
        canvas.RestoreToCount(saved);

        canvas.ClipRoundRect(new SKRoundRect(Painter.ToSkia(rect), 12), antialias: true);
        painter.DrawImage(image, rect, Color.White, null);
        canvas.RestoreToCount(saved);

        canvas.SaveLayer(painter.Tint(new Color(1, 0.5f, 0.25f, 0.5f)));
        painter.DrawImage(image, rect, Color.White, null);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Letters filled, outlined and faded, which is how labels draw them.</summary>
    private static void DrawText(Painter painter, Rect rect)
    {
        if (Font.Default is not { } font) return;
        using var blob = SKTextBlob.Create(Letters, font.AtSize(TextSize));
        if (blob is null) return;

        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.SaveLayer(Painter.ToSkia(rect), painter.Fill(Color.White.WithAlpha(0.5f)));
        var outline = painter.Stroke(Color.Black, 4);
        outline.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawText(blob, 4, 40, outline);
        canvas.DrawText(blob, 4, 40, painter.Fill(Color.White));
        canvas.RestoreToCount(saved);
        canvas.DrawText(blob, 4, 40, painter.Fill(new Color(1, 1, 1, 0.5f)));
    }

    /// <summary>A picture as the painter holds one: rasterised in memory, and handed to the GPU.</summary>
    private static SKImage Circle(GRContext gpu)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint { Color = SKColors.OrangeRed, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(Side / 2f, Side / 2f, Side / 3f, paint);
        using var pixels = surface.Snapshot();
        return pixels.ToTextureImage(gpu) ?? pixels.ToRasterImage(ensurePixelData: true);
    }

    /// <summary>The smallest sliced picture: a square whose quarters are its corners.</summary>
    private sealed class SlicedSquare : Sprite
    {
        private readonly SKImage image;

        public SlicedSquare(SKImage image)
        {
            this.image = image;
            Size = new Vector2(image.Width, image.Height);
            Border = new Border(Side / 4f, Side / 4f, Side / 4f, Side / 4f);
        }

        internal override SKImage GetImage(int width, int height, GRContext? gpu = null) => image;
    }
}
