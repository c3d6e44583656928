namespace Quarn.Engine;

/// <summary>Gives the children equal cells, row by row.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    private protected override float Measure(List<RectTransform> children, Axis axis)
    {
        // A row that is not full counts as full, so that the columns of a last page match those of the others.
        var cells = axis == Axis.Horizontal ? Columns : (children.Count + Columns - 1) / Columns;
        return cells == 0 ? 0 : cells * (CellSize + Spacing).Along(axis) - Spacing.Along(axis);
    }

    private protected override void Arrange(List<RectTransform> children, Axis axis)
    {
        var start = AlignedStart(axis, Measure(children, axis));
        for (var i = 0; i < children.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % Columns : i / Columns;
            Place(children[i], axis, start + cell * (CellSize + Spacing).Along(axis), CellSize.Along(axis));
        }
    }
}
