using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quarn.Engine;

/// <summary>A sprite from SVG text, rasterised once for each size at which it is shown.</summary>
internal sealed class SvgSprite : Sprite
{
    /// <summary>
    /// A bound on what resizing leaves behind. Sizes that are still on the screen are kept beyond it.
    /// </summary>
    private const int KeptSizes = 6;

    private const int LargestSide = 4096;

    private readonly List<(SKImage Image, long LastFrame)> recent = [];
    /// <summary>Made once, whether the worker that prepares pictures or the drawing asks first.</summary>
    private readonly Lazy<SKPicture?> picture;

    public SvgSprite(string path, string text)
    {
        // Layout needs only the top element. Parsing the rest is slow, and waits until somebody looks.
        using var reader = XmlReader.Create(new StringReader(text));
        reader.MoveToContent();
        Size = new Vector2(Number(reader["width"]), Number(reader["height"]));
        if (reader["data-slice"]?.Split(' ') is [var left, var top, var right, var bottom])
        {
            Border = new Border(Number(left), Number(top), Number(right), Number(bottom));
        }

        picture = new Lazy<SKPicture?>(() => Parse(path, text));
    }

    internal override SKImage GetImage(int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        var index = recent.Count - 1;
        while (index >= 0 && (recent[index].Image.Width, recent[index].Image.Height) != (width, height)) index--;

        var image = index >= 0 ? recent[index].Image : Rasterise(width, height);
        if (index >= 0) recent.RemoveAt(index);
        recent.Add((image, Time.FrameCount));
        while (recent.Count > KeptSizes && recent[0].LastFrame < Time.FrameCount - 1)
        {
            recent[0].Image.Dispose();
            recent.RemoveAt(0);
        }

        return image;
    }

    internal override void Prepare() => _ = picture.Value;

    private static float Number(string? text) =>
        float.Parse(text ?? throw new FormatException("The picture has no size"), CultureInfo.InvariantCulture);

    private static SKPicture? Parse(string path, string text)
    {
        try
        {
            return new SKSvg().FromSvg(text) ?? throw new FormatException("It draws nothing");
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot draw the picture '{path}': {exception.Message}");
            return null;
        }
    }

    private SKImage Rasterise(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        if (picture.Value is { } drawing) surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }
}
