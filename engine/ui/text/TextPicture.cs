using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>A label's glyphs and icons in their places, ready to be drawn frame after frame.</summary>
internal sealed class TextPicture
{
    /// <summary>How far, in ems, accents and swashes may reach beyond the lines.</summary>
    private const float Overhang = 0.3f;

    private static readonly SKTextBlobBuilder builder = new();
    private static readonly List<ushort> ids = [];
    private static readonly List<SKPoint> points = [];

    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    private readonly List<(Sprite Sprite, Rect Rect)> icons = [];
    private Rect bounds;
    private float size;

    /// <summary>The alignment is the share of the spare room that lies to the left of the text, and above it.</summary>
    public void Arrange(TextLayout layout, Font font, float fontSize, Rect rect, Vector2 alignment)
    {
        Clear();
        size = fontSize;
        var block = layout.Size * size;
        var spare = (rect.Size - block) * alignment;
        bounds = new Rect(new Vector2(rect.Min.X + spare.X, rect.Max.Y - spare.Y - block.Y), block);

        // The capitals are centred in each line. A font's own ascent and descent may allow for far taller scripts.
        var middle = bounds.Max.Y - TextLayout.LineHeight * size / 2;
        Color? color = null;
        foreach (var (start, end, width) in layout.Lines)
        {
            var x = rect.Min.X + (rect.Width - width * size) * alignment.X;
            for (var i = start; i < end; i++)
            {
                var glyph = layout.Glyphs[i];
                if (glyph.Icon is { } icon)
                {
                    var center = new Vector2(x + glyph.Advance * size / 2, middle);
                    icons.Add((icon, Rect.Around(center, icon.Size * (RichText.IconHeight * size / icon.Size.Y))));
                }
                else
                {
                    if (glyph.Color != color) EndRun(font, color);
                    color = glyph.Color;
                    ids.Add(glyph.Id);
                    var origin = new Vector2(x, middle - font.CapHeight * size / 2) + glyph.Offset * size;
                    points.Add(new SKPoint(origin.X, -origin.Y));
                }

                x += glyph.Advance * size;
            }

            middle -= TextLayout.LineHeight * size;
        }

        EndRun(font, color);
    }

    public void Draw(Painter painter, Color color, TextMaterial? style, Material? material)
    {
        var (outline, drop) = ((style?.OutlineWidth ?? 0) * size, (style?.ShadowDrop ?? 0) * size);
        var margin = Overhang * size + outline + Math.Abs(drop);
        var reach = Painter.ToSkia(Rect.Around(bounds.Center, bounds.Size + new Vector2(2 * margin)));
        if (painter.Canvas.QuickReject(reach)) return;

        var outerAlpha = painter.Alpha;
        painter.Alpha *= color.A;
        // Fading the passes one by one would let the outline show through the letters.
        var fadesAsOne = painter.Alpha < 1 && (outline > 0 || drop != 0);
        if (fadesAsOne) BeginLayer(painter, reach, 1);

        if (drop != 0) DrawSilhouette(painter, reach, style!.ShadowColor, outline, drop, material);
        if (outline > 0) DrawSilhouette(painter, reach, style!.OutlineColor, outline, 0, material);
        foreach (var run in runs)
        {
            painter.Canvas.DrawText(run.Blob, 0, 0, painter.Fill(run.Color ?? color.WithAlpha(1), material));
        }

        foreach (var (sprite, rect) in icons) painter.DrawSprite(sprite, rect, Color.White, material);

        if (fadesAsOne) painter.Canvas.Restore();
        painter.Alpha = outerAlpha;
    }

    public void Clear()
    {
        foreach (var run in runs) run.Blob.Dispose();
        runs.Clear();
        icons.Clear();
    }

    private static void BeginLayer(Painter painter, SKRect reach, float alpha)
    {
        painter.Canvas.SaveLayer(reach, painter.Fill(Color.White.WithAlpha(alpha)));
        painter.Alpha = 1;
    }

    private void DrawSilhouette(
        Painter painter, SKRect reach, Color color, float outline, float drop, Material? material)
    {
        // The outlines of neighbouring letters overlap, and must not darken each other.
        if (color.A < 1) BeginLayer(painter, reach, color.A);
        var paint = painter.Stroke(color.WithAlpha(1), 2 * outline, material);
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        foreach (var run in runs) painter.Canvas.DrawText(run.Blob, 0, drop, paint);
        if (color.A < 1) painter.Canvas.Restore();
    }

    private void EndRun(Font font, Color? color)
    {
        if (ids.Count == 0) return;
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font.AtSize(size), CollectionsMarshal.AsSpan(points));
        if (builder.Build() is { } blob) runs.Add((blob, color));
        ids.Clear();
        points.Clear();
    }
}
