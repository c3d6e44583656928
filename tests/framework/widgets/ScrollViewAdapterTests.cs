/*
 * A virtual list in a 600 by 1000 view is scrolled, leapt and shrunk, and the tests check that a
 * fixed pool of cells shows the right items. Build connects m_SetCellValue to the shown
 * dictionary, which remembers the item last given to each cell. Items reads that record for the
 * active cells, and AssertViewIsFilled compares it with the row positions.
 */
using Quarn.UI;
using Tests.Controls;

namespace Tests.Widgets;

public sealed class ScrollViewAdapterTests : CanvasTest
{
    private const int Columns = 6;
    private const float ViewHeight = 1000;

    private readonly Dictionary<SceneObject, int> shown = [];
    private ScrollViewAdapter list = null!;

    private ScrollRect View => list.ScrollRectAttached;
    private List<SceneObject> Cells => [.. View.Content.SceneObject.GetComponentsInChildren<Image>().Select(Owner)];
    /// <summary>
    /// The filter must come before the lookup, since a cell that never received an item has no
    /// entry in shown.
    /// </summary>
    private List<int> Items => [.. Cells.Where(cell => cell.ActiveSelf).Select(cell => shown[cell]).Order()];

    [Fact]
    public void A_short_list_hides_its_spare_cells_and_an_empty_one_hides_all()
    {
        Build(25, padding: new(left: 10, top: 30, bottom: 20));
        // Ten rows of 100 fill the view and two more are spare. The 25 items need five rows, so
        // the content is 30 + 500 + 20 = 550 high.
        Assert.Equal(12, View.Content.ChildCount);
        Assert.Equal(new Vector2(600, 550), View.Content.Size);
        Assert.Equal(Enumerable.Range(0, 25), Items);
        var seventh = Cells.Single(cell => cell.ActiveSelf && shown[cell] == 7);
        // Item 7 is in row 1, column 1: its centre is 10 + 100 + 50 = 160 across and 30 + 100 + 50
        // = 180 down.
        AssertNear(new Vector2(160, -180), View.Content.InverseTransformPoint(seventh.Transform.Position).AsVector2());

        list.SetTotalCell(0);
        list.UpdateCellValueAllRow();
        Assert.Empty(Items);
    }

    [Fact]
    public void A_hundred_thousand_items_scroll_with_a_fixed_number_of_cells()
    {
        Build(100_000, rowGap: 7.3f);
        var cells = Cells;
        Drag(Middle - new Vector2(0, 400), Middle + new Vector2(0, 400));
        RunFor(1);
        Assert.True(Items[0] > 0);
        AssertViewIsFilled();

        list.SetVerticalNormalizedPosition(0);
        Assert.Equal(99_999, Items[^1]);
        Drag(Middle + new Vector2(0, 400), Middle - new Vector2(0, 400));
        RunFor(1);
        AssertViewIsFilled();

        list.ScrollVerticalToCell(54_321, 0.5f);
        AssertViewIsFilled();
        var wanted = Cells.Single(cell => shown[cell] == 54_321);
        // The lower edge of the wanted cell lands on the middle line, so its centre is half a
        // cell, 50, above it.
        Assert.Equal(Middle.Y + 50, wanted.Transform.Position.Y, tolerance: 1);
        Assert.Equal(12 * Columns, cells.Count);
        Assert.Equal(cells.ToHashSet(), Cells.ToHashSet());
    }

    [Fact]
    public void A_leap_moves_two_rows_at_once_and_the_rest_in_the_next_frame()
    {
        Build(6000);
        list.m_updateSiblingIndex = true;
        var before = Items[^1];
        View.VerticalNormalizedPosition = 0.5f;
        Step();
        // Twelve rows first end at item 71; two recycled rows bring the end to 83, far short of
        // the middle.
        Assert.Equal(before + 2 * Columns, Items[^1]);

        Step();
        AssertViewIsFilled();
        Assert.Equal(Items, Cells.Select(cell => shown[cell]));
    }

    [Fact]
    public void A_list_that_shrinks_below_the_view_comes_back()
    {
        Build(6000);
        list.SetVerticalNormalizedPosition(0);
        list.SetTotalCell(120);
        list.UpdateCellValueAllRow();
        // The 20 remaining rows leave the view beyond their end, and the scroll needs this time to
        // spring back.
        RunFor(0.55);

        Assert.Equal(0, View.VerticalNormalizedPosition, tolerance: 0.001f);
        Assert.Equal(119, Items[^1]);
        AssertViewIsFilled();
    }

    private static SceneObject Owner(Component component) => component.SceneObject;

    private void Build(int total, ScrollViewAdapter.Padding padding = default, float rowGap = 0)
    {
        var view = Box(Overlay, 600, ViewHeight);
        var content = Box(view).RectTransform;
        content.Pin(new Vector2(0, 1), Vector2.Zero, content.Size);
        list = view.AddComponent(new ScrollViewAdapter
        {
            m_scrollRect = view.AddComponent(new ScrollRect { Content = content, Horizontal = false }),
            m_cellTemplate = Box(content.SceneObject).AddComponent<Image>().RectTransform,
            m_padding = padding,
            m_spacing = new Vector2(0, rowGap),
        });
        // The listener has to be in place before the first fill, or shown would miss those items.
        list.m_SetCellValue.AddListener((cell, index) => shown[cell] = index);
        list.SetTotalCell(total);
        list.UpdateCellValueAllRow();
        Step();
    }

    /// <summary>The items follow each other, each lies in its own row, and together they cover the viewport.</summary>
    private void AssertViewIsFilled()
    {
        var (cells, pitch) = (Cells.FindAll(cell => cell.ActiveSelf), 100 + list.m_spacing.Y);
        Assert.Equal(Enumerable.Range(Items[0], cells.Count), Items);
        Assert.All(cells, cell => Assert.Equal(
            shown[cell] / Columns, -cell.Transform.Parent!.RectTransform.AnchoredPosition.Y / pitch, tolerance: 0.01f));
        // A cell's centre is 50 from its edge, and one unit is tolerance. Below the last row the
        // gap may fill the rest: centre - 50 - gap equals centre + 50 - pitch.
        Assert.True(cells.Max(cell => cell.Transform.Position.Y) + 51 >= Middle.Y + ViewHeight / 2);
        Assert.True(cells.Min(cell => cell.Transform.Position.Y) + 49 - pitch <= Middle.Y - ViewHeight / 2);
    }
}
