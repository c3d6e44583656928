using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Shows its object's descendants, and lets the pointer reach them, only within its rectangle.</summary>
public sealed class Mask : Component
{
    private SKRoundRect? outline;

    public float CornerRadius { get; set; }

    /// <summary>Clips what is drawn until the painter's canvas is restored.</summary>
    internal void BeginClip(Painter painter)
    {
        painter.Canvas.Save();
        painter.Enter(Transform);
        (outline ??= new SKRoundRect()).SetRect(Painter.ToSkia(RectTransform.Rect), CornerRadius, CornerRadius);
        painter.Canvas.ClipRoundRect(outline, antialias: CornerRadius > 0);
    }
}
