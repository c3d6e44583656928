namespace Quarn.Engine;

/// <summary>Gives its rectangle the size that the label or the group on it asks for.</summary>
public sealed class ContentSizeFitter : LayoutComponent, ILayoutSelfController
{
    public bool FitWidth { get; set => Change(ref field, value); }
    public bool FitHeight { get; set => Change(ref field, value); }

    public void FitSelf(Axis axis)
    {
        if (axis == Axis.Horizontal) RectTransform.ReleaseDriven(this);
        if (!(axis == Axis.Horizontal ? FitWidth : FitHeight)) return;
        RectTransform.MarkDriven(this, axis);
        RectTransform.SetSize(axis, LayoutSystem.PreferredSize(RectTransform, axis));
    }
}
