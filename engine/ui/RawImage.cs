namespace Quarn.Engine;

/// <summary>Shows what a camera draws into a render texture, or nothing while no camera does.</summary>
public sealed class RawImage : Graphic
{
    private bool isDrawing;

    public RenderTexture? Texture { get; set; }

    internal override void Draw(Painter painter)
    {
        // A camera that can see this very image must not draw it into itself for ever.
        if (isDrawing || Texture?.Camera is not { } camera) return;
        var (rect, alpha, density) = (RectTransform.Rect, painter.Alpha, painter.Density);
        var saved = painter.Canvas.Save();
        painter.Canvas.ClipRect(Painter.ToSkia(rect));
        var isTinted = alpha < 1 || Color != Color.White || Material is not null;
        if (isTinted) painter.Canvas.SaveLayer(painter.Tint(Color, Material));

        isDrawing = true;
        Drawing.DrawView(camera, rect, painter.ToPixels(Transform), density);
        isDrawing = false;
        painter.Canvas.RestoreToCount(saved);
        (painter.Alpha, painter.Density) = (alpha, density);
    }
}
