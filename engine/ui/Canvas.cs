namespace Quarn.Engine;

/// <summary>Where a canvas lies.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}

/// <summary>
/// Draws the graphics below its rectangle, parents first. Outside world space the rectangle is the screen, in screen
/// units; on an overlay canvas a world position is therefore a screen position.
/// </summary>
public sealed class Canvas : Drawable
{
    /// <summary>A nested canvas reports its root's.</summary>
    public RenderMode RenderMode { get => IsRoot ? field : Root.RenderMode; set; }

    /// <summary>A nested canvas reports its root's. Without one, a screen-space canvas is an overlay.</summary>
    public Camera? WorldCamera { get => !IsRoot ? Root.WorldCamera : field.IsAlive() ? field : null; set; }

    /// <summary>Gives a nested canvas its own place in the drawing order.</summary>
    public bool OverrideSorting { get; set; }

    public Canvas Root => SceneObject?.Transform.Parent?.GetComponentInParent<Canvas>()?.Root ?? this;
    public bool IsRoot => Root == this;

    /// <summary>The camera through which screen points reach this canvas; null for an overlay.</summary>
    public Camera? EventCamera => RenderMode switch
    {
        RenderMode.ScreenSpaceCamera => WorldCamera,
        RenderMode.WorldSpace => WorldCamera ?? Camera.Main,
        _ => null,
    };

    internal bool SortsItself => OverrideSorting || IsRoot;

    /// <summary>Keeps the screen-space canvases in front of their cameras.</summary>
    internal static void FitAll()
    {
        var drawables = InOrder();
        for (var i = 0; i < drawables.Count; i++) (drawables[i] as Canvas)?.FitToScreen();
    }

    internal override bool IsSeenBy(Camera? camera) => SortsItself
        && (RenderMode == RenderMode.WorldSpace ? camera?.Sees(SceneObject) == true : camera == EventCamera);

    /// <summary>
    /// False for the object of a nested canvas that is switched off, or has its own place in the order.
    /// </summary>
    internal bool Includes(SceneObject node) =>
        node == SceneObject || node.GetComponent<Canvas>() is null or { Enabled: true, OverrideSorting: false };

    internal override void Draw(Painter painter)
    {
        painter.Density *= Vector2.Abs(Root.Transform.WorldScale.AsVector2());
        for (var above = Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<CanvasGroup>() is { Enabled: true } group) painter.Alpha *= group.Alpha;
        }

        DrawTree(SceneObject, (Transform.WorldScale / Root.Transform.WorldScale).AsVector2(), painter);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FitToScreen();
    }

    private void FitToScreen()
    {
        if (!IsRoot || RenderMode == RenderMode.WorldSpace) return;
        var seen = EventCamera?.WorldRect ?? new Rect(Vector2.Zero, Screen.Size);
        var (position, scale) = (seen.Center.ToVector3(), new Vector3(seen.Height / Screen.Height));
        if (RectTransform.Size != Screen.Size) RectTransform.Size = Screen.Size;
        if (Transform.Position != position) Transform.Position = position;
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }

    private void DrawTree(SceneObject node, Vector2 scale, Painter painter)
    {
        if (!node.ActiveInHierarchy || !Includes(node)) return;

        var outerAlpha = painter.Alpha;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group) painter.Alpha *= group.Alpha;
        if (painter.Alpha > 0)
        {
            if (node.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 } graphic)
            {
                var density = painter.Density;
                // Only enlarging counts: whatever pops up from nothing is drawn from its full-size raster.
                painter.Magnify(Vector2.Max(Vector2.One, Vector2.Abs(scale)));
                painter.Enter(node.Transform);
                graphic.Draw(painter);
                painter.Density = density;
            }

            var mask = node.GetComponent<Mask>() is { Enabled: true } found ? found : null;
            mask?.BeginClip(painter);
            for (var i = 0; i < node.Transform.ChildCount; i++)
            {
                var child = node.Transform.GetChild(i);
                DrawTree(child.SceneObject, scale * child.LocalScale.AsVector2(), painter);
            }

            if (mask is not null) painter.Canvas.Restore();
        }

        painter.Alpha = outerAlpha;
    }
}
