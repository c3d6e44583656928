/// <summary>Carries a world point between canvases, keeping its offset from the centre in canvas units.</summary>
public static class CanvasExtension
{
    private static RectTransform? m_rectSyncer;

    /// <summary>The rectangle that does the carrying. It goes with the scene, and is made again when needed.</summary>
    public static RectTransform RectSyncer
    {
        get
        {
            if (m_rectSyncer.IsAlive()) return m_rectSyncer;
            m_rectSyncer = SceneObject.CreateRect("Canvas Extension - Rect Syncer").RectTransform;
            AdjustRectSyncer();
            return m_rectSyncer;
        }
    }

    public static void AdjustRectSyncer()
    {
        if (!m_rectSyncer.IsAlive()) return;
        m_rectSyncer.Pivot = m_rectSyncer.AnchorMin = m_rectSyncer.AnchorMax = new Vector2(0.5f);
    }

    public static Vector3 TransformWorldPoint(
        this RectTransform fromCanvas, RectTransform toCanvas, Vector3 fromWorldPoint)
    {
        var syncer = RectSyncer;
        syncer.SetParent(fromCanvas);
        AdjustRectSyncer();
        syncer.Position = fromWorldPoint;
        // Moved without keeping its world placement, it keeps its anchored position and its depth.
        syncer.SetParent(toCanvas, keepWorldPlacement: false);
        var point = syncer.Position;
        syncer.SetParent(null);
        return point;
    }

    /// <summary>Carries the rectangle's position over from its nearest canvas; zero when it has none.</summary>
    public static Vector3 TransformWorldPoint(this RectTransform toCanvas, RectTransform fromRect)
    {
        if (fromRect.GetComponentInParent<Canvas>() is { } fromCanvas)
        {
            return fromCanvas.RectTransform.TransformWorldPoint(toCanvas, fromRect.Position);
        }

        Log.Info("Cannot found canvas of this rect", fromRect);
        return Vector3.Zero;
    }

    public static Vector3 TransformWorldPoint(this Canvas toCanvas, RectTransform fromRect) =>
        toCanvas.RectTransform.TransformWorldPoint(fromRect);
}
