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

    private static int liveImages;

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

    /// <summary>The rasterised sizes of all pictures, which hold their pixels until a newer size pushes them out.</summary>
    internal static int LiveImages => Volatile.Read(ref liveImages);

    internal override SKImage GetImage(int width, int height, GRContext? gpu = null)
    {
        (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        var index = recent.Count - 1;
        while (index >= 0 && !Fits(recent[index].Image, width, height, gpu)) index--;

        var image = index >= 0 ? recent[index].Image : Rasterise(width, height, gpu);
        if (index >= 0) recent.RemoveAt(index);
        recent.Add((image, Time.FrameCount));
        while (recent.Count > KeptSizes && recent[0].LastFrame < Time.FrameCount - 1)
        {
            recent[0].Image.Dispose();
            recent.RemoveAt(0);
            Interlocked.Decrement(ref liveImages);
        }

        return image;
    }

    internal override void Prepare() => _ = picture.Value;

    /// <summary>
    /// An image on the GPU can be drawn only there, and one in memory would be copied to it again and again.
    /// </summary>
    private static bool Fits(SKImage image, int width, int height, GRContext? gpu) =>
        image.Width == width && image.Height == height && image.IsTextureBacked == gpu is not null;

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

    /// <summary>
    /// Drawn in memory, so that the pixels are the same on every surface. A GPU gets its own copy, and the one in memory
    /// goes, as the two would otherwise be kept side by side.
    /// </summary>
    private SKImage Rasterise(int width, int height, GRContext? gpu)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        if (picture.Value is { } drawing) surface.Canvas.DrawPicture(drawing);
        Interlocked.Increment(ref liveImages);
        var image = surface.Snapshot();
        if (gpu is null || gpu.IsAbandoned || image.ToTextureImage(gpu) is not { } texture) return image;

        image.Dispose();
        return texture;
    }
}
