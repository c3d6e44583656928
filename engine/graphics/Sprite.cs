using SkiaSharp;

namespace Quarn.Engine;

/// <summary>The edges of a sliced picture that keep their size, in the picture's own units.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A picture that can be drawn at any size.</summary>
public abstract class Sprite : Asset
{
    private protected Sprite() { }

    /// <summary>One white pixel.</summary>
    public static Sprite White =>
        field ??= new BitmapSprite(SKImage.FromPixelCopy(new SKImageInfo(1, 1), [255, 255, 255, 255]));

    /// <summary>The natural size, in screen units.</summary>
    public Vector2 Size { get; private protected init; }

    public Border Border { get; private protected init; }

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are neither.</summary>
    public static Sprite? Decode(byte[] file) =>
        file.Length > 0 && SKImage.FromEncodedData(file) is { } image ? new BitmapSprite(image) : null;

    /// <summary>The picture at a size, as rows of red, green, blue and straight alpha bytes from the top.</summary>
    public byte[] ToRgba(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = bitmap.PeekPixels();
        GetImage(width, height).ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        return bitmap.Bytes;
    }

    /// <summary>
    /// The pixels to draw where the picture covers about this many, held by the GPU where one is given. The sprite owns
    /// them.
    /// </summary>
    internal abstract SKImage GetImage(int width, int height, GRContext? gpu = null);

    /// <summary>Does the slow part of the first drawing ahead of it. Any thread may call it.</summary>
    internal virtual void Prepare() { }

    private sealed class BitmapSprite : Sprite
    {
        private readonly SKImage image;

        public BitmapSprite(SKImage image) => (this.image, Size) = (image, new Vector2(image.Width, image.Height));

        internal override SKImage GetImage(int width, int height, GRContext? gpu = null) => image;
    }
}
