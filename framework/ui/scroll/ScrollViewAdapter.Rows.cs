/*
 * Shows a long grid with a few rows that are reused as the content scrolls. BuildRows makes the
 * rows, and RecycleRows moves a row that has left the view to the other end. FollowScroll does
 * this a fixed number of times and fills the moved rows as it goes; CatchUp repeats it until the
 * rows settle and then fills them all once. The order of m_Rows, firstRowIndex and the rows'
 * positions describe the same state and must change together.
 */
using Quarn.Extensions;

namespace Quarn.UI;

public sealed partial class ScrollViewAdapter
{
    /// <summary>The rows beyond those that cover the view.</summary>
    private const int SpareRows = 2;

    /// <summary>
    /// A pass moves at most one row from each end, so this limits the cells refilled per call; a
    /// longer jump leaves mayBeBehind set.
    /// </summary>
    private const int PassesPerChange = 2;

    /// <summary>Top to bottom.</summary>
    private readonly LinkedList<RectTransform> m_Rows = [];

    private Vector2 m_rowSize;
    private RectTransform m_rectSyncer = null!;

    /// <summary>Counted, because far down a long list a position is too coarse to tell a row's index.</summary>
    private int firstRowIndex;

    private bool mayBeBehind;

    private static RectTransform CreateCorner(string name, Transform parent, Vector2 size)
    {
        var rect = SceneObject.CreateRect(name, parent).RectTransform;
        Config.Apply(rect);
        rect.Size = size;
        return rect;
    }

    private void BuildRows()
    {
        var pitch = m_cellSize + m_spacing;
        // The width drops the spacing after the last column, while the height keeps the spacing to
        // the next row: three cells of 100 with spacing 10 give 320 by 110.
        m_rowSize = new Vector2(pitch.X * m_columnCount - m_spacing.X, pitch.Y);
        m_rectSyncer = CreateCorner("Rect Syncer", m_scrollRect.Viewport, Vector2.Zero);
        m_scrollRect.Content.DestroyAllChild();

        var viewHeight = m_scrollRect.RectTransform.Size.Y - m_scrollRect.VerticalScrollbarSpacing;
        // A view of 500 with rows of 110 needs 5 rows to cover it, and 7 with the spares.
        var rowCount = (int)MathF.Ceiling(viewHeight / m_rowSize.Y) + SpareRows;
        for (var index = 0; index < rowCount; index++)
        {
            var row = CreateCorner("Row", m_scrollRect.Content, m_rowSize);
            m_Rows.AddLast(row);
            // The row has no cells yet, so there is nothing to fill.
            Place(row, index, refill: false);
            for (var column = 0; column < m_columnCount; column++)
            {
                var cell = m_cellTemplate.Clone(row);
                var corner = new Vector2(m_padding.left + pitch.X * column, 0);
                // Shifts by the difference in pivots, so that the cell's corner lands in place
                // whatever pivot the template has.
                cell.Pin(Config.AnchorMin, corner + m_cellSize * (cell.Pivot - Config.Pivot), m_cellSize);
            }
        }
    }

    private void FollowScroll()
    {
        for (var pass = 0; pass < PassesPerChange; pass++) mayBeBehind = RecycleRows(refill: true);
        UpdateSiblingOrder();
    }

    private void CatchUp()
    {
        var before = firstRowIndex;
        BringRowsIntoView();
        // The rows were moved without being filled, so that those passing through on a long jump
        // do not call the cell callback.
        if (firstRowIndex != before) RefillAllRows();
    }

    private void BringRowsIntoView()
    {
        do mayBeBehind = RecycleRows(refill: false);
        while (mayBeBehind);
        UpdateSiblingOrder();
    }

    /// <summary>Moves a row that is well out of view to the other end, and says whether the rows shifted.</summary>
    private bool RecycleRows(bool refill)
    {
        var before = firstRowIndex;
        // Tests the second row's bottom edge, so one hidden row stays above the view and small
        // movements do not swap rows back and forth. With rows of 110, a second top at 120
        // recycles the first row and one at 100 does not.
        if (m_Rows.First is { Next: { } second } first && TopOf(second.Value) - m_rowSize.Y > 0)
        {
            m_Rows.Remove(first);
            m_Rows.AddLast(first);
            // The count includes the row just added back: with 7 rows from index 0, the row goes
            // to 0 + 7 = 7 and the first index becomes 1.
            Place(first.Value, firstRowIndex++ + m_Rows.Count, refill);
        }

        if (m_Rows.Last is { Previous: { } lastButOne } last && TopOf(lastButOne.Value) < -m_scrollRect.Viewport.Size.Y)
        {
            m_Rows.Remove(last);
            m_Rows.AddFirst(last);
            // The index can fall below 0 when the content is pulled past its top; Refill hides
            // such cells.
            Place(last.Value, --firstRowIndex, refill);
        }

        return firstRowIndex != before;
    }

    /// <summary>How far the row's top edge is above the viewport's.</summary>
    private float TopOf(RectTransform row)
    {
        // By local placements, which hold even while a popup is scaled to nothing.
        var content = m_scrollRect.Content;
        // Puts the helper, a child of the viewport, where the row is, so that its anchored
        // position can be read against the viewport. This needs the content to be the viewport's
        // direct child.
        m_rectSyncer.LocalPosition = content.LocalPosition + content.LocalScale * row.LocalPosition;
        return m_rectSyncer.AnchoredPosition.Y;
    }

    private void Place(RectTransform row, int rowIndex, bool refill)
    {
        // Y points up, so lower rows are more negative: index 3 with height 110 and top padding 20
        // lies at -350.
        row.AnchoredPosition = new Vector2(0, -rowIndex * m_rowSize.Y - m_padding.top);
        if (refill) Refill(row, rowIndex);
    }

    private void RefillAllRows()
    {
        var rowIndex = firstRowIndex;
        foreach (var row in m_Rows) Refill(row, rowIndex++);
    }

    private void Refill(RectTransform row, int rowIndex)
    {
        for (var column = 0; column < row.ChildCount; column++)
        {
            var (cell, item) = (row.GetChild(column).SceneObject, rowIndex * m_columnCount + column);
            // With 3 columns and 8 items, row 2 holds items 6 and 7, and its last cell, item 8, is
            // hidden and skipped by the callback.
            cell.SetActive(item >= 0 && item < m_totalCell);
            if (cell.ActiveSelf) m_SetCellValue.Invoke(cell, item);
        }
    }

    private void UpdateSiblingOrder()
    {
        if (!m_updateSiblingIndex) return;
        var place = 0;
        // A recycled row keeps its old place among its siblings, so the order is written again
        // from the list.
        foreach (var row in m_Rows) row.SiblingIndex = place++;
    }
}
