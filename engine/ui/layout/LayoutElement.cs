namespace Quarn.Engine;

/// <summary>Overrides the size that a rectangle asks for, or keeps it out of its parent's group.</summary>
public sealed class LayoutElement : LayoutComponent
{
    public float? PreferredWidth { get; set => Change(ref field, value); }
    public float? PreferredHeight { get; set => Change(ref field, value); }
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    internal float? SizeAlong(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
}
