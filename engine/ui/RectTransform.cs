namespace Quarn.Engine;

/// <summary>A transform with a rectangle, placed by anchors within its parent's rectangle.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private List<(Component Driver, Axis Axis)>? driven;

    internal RectTransform() { }

    public Vector2 AnchorMin { get; set { field = value; FitToParent(); } } = Middle;
    public Vector2 AnchorMax { get; set { field = value; FitToParent(); } } = Middle;
    public Vector2 Pivot { get; set { field = value; FitToParent(); } } = Middle;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set { field = value; FitToParent(); } }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set { field = value; FitToParent(); } } = new(100);

    /// <summary>The rectangle in local space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The real size. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            Place(value);
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;
    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchorSpan * Pivot;

    /// <summary>
    /// Gives the rectangle a fixed size at an offset from one point of its parent, (0, 0) being bottom left.
    /// </summary>
    public RectTransform Pin(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta) = (anchor, anchor, offset, size);
        return this;
    }

    /// <summary>Makes the rectangle fill its parent, less the margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SizeDelta = -new Vector2(left + right, top + bottom);
        AnchoredPosition = new Vector2(left, bottom) + SizeDelta * Pivot;
        return this;
    }

    /// <summary>A screen point in local space, as seen through the camera; null stands for an overlay canvas.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, Camera? camera) =>
        InverseTransformPoint(camera?.ScreenToWorld(screenPoint) ?? new Vector3(screenPoint, 0)).AsVector2();

    /// <summary>Whether a layout component has claimed this size, and may undo a change made by hand.</summary>
    public bool IsDriven(Axis axis) => driven?.Exists(claim => claim.Axis == axis) == true;

    public void MarkDriven(Component driver, Axis axis)
    {
        if (!(driven ??= []).Contains((driver, axis))) driven.Add((driver, axis));
    }

    public void ReleaseDriven(Component driver)
    {
        driven?.Remove((driver, Axis.Horizontal));
        driven?.Remove((driver, Axis.Vertical));
    }

    internal override void FitToParent()
    {
        Place(new Vector3(AnchorPoint + AnchoredPosition, LocalPosition.Z));
        var (old, size) = (Rect, AnchorSpan + SizeDelta);
        Rect = new Rect(-size * Pivot, size);
        if (Rect == old) return;

        for (var i = 0; i < ChildCount; i++) GetChild(i).FitToParent();
        if (size == old.Size) return;
        LayoutSystem.MarkForRebuild(this);
        SceneObject.Notify(Hook.RectResized);
    }
}
