namespace Quarn.Extensions;

/// <summary>Brings screen and viewport points into a UI rectangle's local space.</summary>
public static class RectTransformExtension
{
    /// <summary>Never world space: any canvas with a camera counts as in front of it, and others as overlays.</summary>
    public static RenderMode GetCanvasRenderMode(this RectTransform rectTransform)
    {
        rectTransform.GetCanvasRenderModeAndCamera(out var mode, out _);
        return mode;
    }

    public static void GetCanvasRenderModeAndCamera(
        this RectTransform rectTransform, out RenderMode canvasRenderMode, out Camera? canvasCamera)
    {
        var canvas = rectTransform.GetComponentInParent<Canvas>()!;
        canvasCamera = canvas.WorldCamera;
        canvasRenderMode = canvas.RenderMode == RenderMode.ScreenSpaceCamera || canvasCamera is not null
            ? RenderMode.ScreenSpaceCamera
            : RenderMode.ScreenSpaceOverlay;
    }

    public static Vector2 ScreenPointToLocalPoint(
        this RectTransform rectTransform, Vector2 screenPoint, RenderMode canvasRenderMode,
        Camera? canvasCamera = null) => canvasRenderMode switch
        {
            RenderMode.ScreenSpaceCamera => rectTransform.ScreenToLocal(screenPoint, canvasCamera),
            RenderMode.ScreenSpaceOverlay => rectTransform.ScreenToLocal(screenPoint, null),
            _ => throw new Exception($"Cannot support RenderMode: {canvasRenderMode}"),
        };

    public static Vector2 ViewportPointToLocalPoint(
        this RectTransform rectTransform, Vector2 viewportPoint, RenderMode canvasRenderMode,
        Camera? canvasCamera = null) =>
        rectTransform.ScreenPointToLocalPoint(viewportPoint * Screen.Size, canvasRenderMode, canvasCamera);
}
