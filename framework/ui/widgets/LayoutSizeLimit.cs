namespace Quarn.UI;

/// <summary>Holds its rectangle's size to a limit. Add it after whatever else sizes the rectangle.</summary>
public abstract class LayoutSizeLimit : LayoutComponent, ILayoutSelfController
{
    public void FitSelf(Axis axis)
    {
        RectTransform.ReleaseDriven(this);
        if (Limited(axis, RectTransform.Size.Along(axis)) is not { } size) return;
        RectTransform.MarkDriven(this, axis);
        RectTransform.SetSize(axis, size);
    }

    /// <summary>The size within the limit; null when this axis has none.</summary>
    protected abstract float? Limited(Axis axis, float size);
}

/// <summary>Cuts a rectangle that is too large.</summary>
public sealed class LayoutElementMaxSize : LayoutSizeLimit
{
    public bool useMaxWidth;
    public float maxWidth = 500;
    public bool useMaxHeight;
    public float maxHeight = 100;

    protected override float? Limited(Axis axis, float size) => axis switch
    {
        Axis.Horizontal when useMaxWidth => Math.Min(size, maxWidth),
        Axis.Vertical when useMaxHeight => Math.Min(size, maxHeight),
        _ => null,
    };
}

/// <summary>Enlarges a rectangle that is too small.</summary>
public sealed class LayoutElementMinSize : LayoutSizeLimit
{
    public bool useMinWidth;
    public float minWidth = 500;
    public bool useMinHeight;
    public float minHeight = 100;

    protected override float? Limited(Axis axis, float size) => axis switch
    {
        Axis.Horizontal when useMinWidth => Math.Max(size, minWidth),
        Axis.Vertical when useMinHeight => Math.Max(size, minHeight),
        _ => null,
    };
}
