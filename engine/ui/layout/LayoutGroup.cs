namespace Quarn.Engine;

/// <summary>Places the active children of its rectangle, from the top left.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    private static readonly Vector2 TopLeft = new(0, 1);

    private readonly List<RectTransform> members = [];

    private protected LayoutGroup() { }

    public Border Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when there is room to spare, (0, 0) being bottom left.</summary>
    public Vector2 ChildAlignment { get; set => Change(ref field, value); } = new(0.5f);

    public float PreferredWidth => Measure(FindMembers(), Axis.Horizontal) + PaddingAlong(Axis.Horizontal);
    public float PreferredHeight => Measure(FindMembers(), Axis.Vertical) + PaddingAlong(Axis.Vertical);

    internal void Arrange(Axis axis) => Arrange(FindMembers(), axis);

    protected override void OnChildrenChanged() => MarkForRebuild();

    /// <summary>The length that the children need, padding aside.</summary>
    private protected abstract float Measure(List<RectTransform> children, Axis axis);

    private protected abstract void Arrange(List<RectTransform> children, Axis axis);

    private protected float Room(Axis axis) => RectTransform.Size.Along(axis) - PaddingAlong(axis);

    /// <summary>How far from the left or top edge something of this length begins.</summary>
    private protected float AlignedStart(Axis axis, float length) => axis == Axis.Horizontal
        ? Padding.Left + (Room(axis) - length) * ChildAlignment.X
        : Padding.Top + (Room(axis) - length) * (1 - ChildAlignment.Y);

    /// <summary>Sizes the child, and puts its left or top edge, as scaled, at a distance from the group's.</summary>
    private protected static void Place(RectTransform child, Axis axis, float start, float size, float scale = 1)
    {
        if (child.AnchorMin != TopLeft || child.AnchorMax != TopLeft) child.Pin(TopLeft, default, child.Size);
        child.SetSize(axis, size);
        var position = axis == Axis.Horizontal
            ? start + size * scale * child.Pivot.X
            : -start - size * scale * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }

    private float PaddingAlong(Axis axis) =>
        axis == Axis.Horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    private List<RectTransform> FindMembers()
    {
        members.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            // A list that is refilled still holds its old items until the end of the frame; they get no place.
            if (Transform.GetChild(i) is RectTransform { SceneObject: { ActiveSelf: true, IsDoomed: false } } child
                && child.SceneObject.GetRunning<LayoutElement>() is not { IgnoreLayout: true })
            {
                members.Add(child);
            }
        }

        return members;
    }
}
