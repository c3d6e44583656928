namespace Quarn.Engine;

/// <summary>Keeps its rectangle in proportion, and as large as fits within its parent's.</summary>
public sealed class AspectRatioFitter : LayoutComponent, ILayoutSelfController
{
    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set => Change(ref field, value); } = 1;

    /// <summary>Makes it just large enough to cover the parent instead.</summary>
    public bool CoverParent { get; set => Change(ref field, value); }

    public void FitSelf(Axis axis)
    {
        if (Transform.Parent is not RectTransform { Size: var room } || !(AspectRatio > 0)) return;
        var height = CoverParent ? Math.Max(room.Y, room.X / AspectRatio) : Math.Min(room.Y, room.X / AspectRatio);

        // Stretched anchors pass the parent's resizing on to this rectangle, which marks it.
        (RectTransform.AnchorMin, RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
        RectTransform.AnchoredPosition = Vector2.Zero;
        RectTransform.Size = new Vector2(height * AspectRatio, height);
    }
}
