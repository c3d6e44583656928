namespace Quarn.Engine;

/// <summary>How a row or a column sizes its children along one axis.</summary>
public enum ChildSizing
{
    Keep,
    Preferred,

    /// <summary>Equal shares of the room, except for a child whose <see cref="LayoutElement"/> names a size.</summary>
    Fill,
}

/// <summary>Lines the children up from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LineLayoutGroup(Axis.Horizontal);

/// <summary>Lines the children up from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LineLayoutGroup(Axis.Vertical);

/// <summary>Lines the children up along one axis, and aligns each across the other.</summary>
public abstract class LineLayoutGroup(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }
    public ChildSizing ChildWidth { get; set => Change(ref field, value); }
    public ChildSizing ChildHeight { get; set => Change(ref field, value); }

    /// <summary>Makes room for scaled children. Whoever scales one must ask for the rebuild.</summary>
    public bool UseChildScale { get; set => Change(ref field, value); }

    private protected override float Measure(List<RectTransform> children, Axis axis)
    {
        if (axis == direction) return LineLength(children, share: null);
        var largest = 0f;
        foreach (var child in children) largest = Math.Max(largest, SizeOf(child, axis, null) * ScaleOf(child, axis));
        return largest;
    }

    private protected override void Arrange(List<RectTransform> children, Axis axis)
    {
        if (axis == direction) LineUp(children);
        else AlignAcross(children, axis);
    }

    private void LineUp(List<RectTransform> children)
    {
        var sharers = 0;
        foreach (var child in children) sharers += Fills(child, direction) ? 1 : 0;
        var share = Math.Max(0, Room(direction) - LineLength(children, share: 0)) / Math.Max(1, sharers);

        var start = AlignedStart(direction, LineLength(children, share));
        foreach (var child in children)
        {
            var (size, scale) = (SizeOf(child, direction, share), ScaleOf(child, direction));
            Place(child, direction, start, size, scale);
            start += size * scale + Spacing;
        }
    }

    private void AlignAcross(List<RectTransform> children, Axis axis)
    {
        foreach (var child in children)
        {
            var (size, scale) = (SizeOf(child, axis, Room(axis)), ScaleOf(child, axis));
            if (SizingAlong(axis) == ChildSizing.Preferred) size = Math.Min(size, Room(axis));
            Place(child, axis, AlignedStart(axis, size * scale), size, scale);
        }
    }

    private float LineLength(List<RectTransform> children, float? share)
    {
        var length = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children) length += SizeOf(child, direction, share) * ScaleOf(child, direction);
        return length;
    }

    /// <summary>Without a share to give, a child that fills counts with the size that it asks for.</summary>
    private float SizeOf(RectTransform child, Axis axis, float? share)
    {
        if (share is not null && Fills(child, axis)) return share.Value;
        if (SizingAlong(axis) != ChildSizing.Keep) return LayoutSystem.PreferredSize(child, axis);

        // A child that sizes itself must do so before its neighbours can be placed.
        LayoutSystem.FitSelf(child, axis);
        return child.Size.Along(axis);
    }

    private bool Fills(RectTransform child, Axis axis) =>
        SizingAlong(axis) == ChildSizing.Fill && child.SceneObject.GetRunning<LayoutElement>()?.SizeAlong(axis) is null;

    private ChildSizing SizingAlong(Axis axis) => axis == Axis.Horizontal ? ChildWidth : ChildHeight;

    private float ScaleOf(RectTransform child, Axis axis) =>
        UseChildScale ? child.LocalScale.AsVector2().Along(axis) : 1;
}
