/*
 * Checks how layout groups, fitters and size limits arrange rectangles on a canvas. A test builds
 * a small tree under Overlay, calls Step so that layout runs, and compares sizes or places. It
 * then usually changes one thing and steps again, which shows that the change alone sets off a new
 * layout. AssertPlaced compares a child with its parent, and WidthLimit serves both as a cap on a
 * width and as a counter of layout passes.
 */
namespace Tests.Controls;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void A_fitted_row_follows_its_children_as_they_are_resized_hidden_and_scaled()
    {
        var row = Box(Overlay);
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 10, Padding = new(5, 1, 15, 3), UseChildScale = true });
        row.AddComponent(new ContentSizeFitter { FitWidth = true, FitHeight = true });
        var (first, second) = (Box(row, 100, 40).RectTransform, Box(row, 60, 20).RectTransform);
        // Without IgnoreLayout a child this large would set the row's height and add its width and
        // one more spacing.
        Box(row, 900, 900).AddComponent(new LayoutElement { IgnoreLayout = true });
        Step();
        // Padding runs left, top, right, bottom, so the row is 5 + 100 + 10 + 60 + 15 = 190 wide
        // and 1 + 40 + 3 = 44 high. The second child starts at 5 + 100 + 10 = 115 and is centred
        // in height at 3 + (40 - 20) / 2 = 13.
        AssertPlaced(row.RectTransform, first, new Rect(5, 3, 100, 40));
        AssertPlaced(row.RectTransform, second, new Rect(115, 13, 60, 20));
        AssertNear(new(190, 44), row.RectTransform.Size);

        second.Size = new Vector2(80, 20);
        Step();
        AssertNear(new(210, 44), row.RectTransform.Size);

        // A hidden child gives up its spacing along with its width: 5 + 80 + 15 = 100, and 20 + 4
        // = 24 in height.
        first.SceneObject.SetActive(false);
        Step();
        AssertNear(new(100, 24), row.RectTransform.Size);

        // UseChildScale makes the second child count as 160 by 40. RebuildNow must bring the row
        // up to date at once, with no Step in between.
        second.LocalScale = new Vector3(2);
        LayoutSystem.RebuildNow(row.RectTransform);
        AssertNear(new(180, 44), row.RectTransform.Size);
    }

    [Fact]
    public void Children_that_fill_share_what_a_fixed_one_leaves()
    {
        var row = Box(Overlay, 500, 80).RectTransform;
        row.SceneObject.AddComponent(
            new HorizontalLayoutGroup { Spacing = 20, ChildWidth = ChildSizing.Fill, ChildHeight = ChildSizing.Fill });
        var fixedOne = Box(row.SceneObject).AddComponent(new LayoutElement { PreferredWidth = 60 });
        Box(row.SceneObject);
        var last = Box(row.SceneObject).RectTransform;
        Step();
        // Two gaps of 20 and the fixed 60 leave 400 of the 500, so each filling child gets 200 and
        // the last starts at 60 + 20 + 200 + 20 = 300. With 260 fixed, 200 remain, which gives 100
        // each and a start at 400.
        AssertPlaced(row, last, new Rect(300, 0, 200, 80));

        fixedOne.PreferredWidth = 260;
        Step();
        AssertPlaced(row, last, new Rect(400, 0, 100, 80));
    }

    /// <summary>
    /// The label's height depends on the width that the column gives it, and the column's height
    /// depends on the label's. Both must settle in one Step, so widths have to be final before
    /// heights are measured. The label starts 2000 wide to show that its old width plays no part.
    /// </summary>
    [Fact]
    public void A_column_makes_room_for_a_label_that_wraps_within_the_same_frame()
    {
        var column = Box(Overlay, 300);
        column.AddComponent(new VerticalLayoutGroup { ChildWidth = ChildSizing.Fill });
        column.AddComponent(new ContentSizeFitter { FitHeight = true });
        var label = Box(column, 2000).AddComponent(new Textel { Text = "One" });
        label.SceneObject.AddComponent(new ContentSizeFitter { FitHeight = true });
        Step();
        var oneLine = column.RectTransform.Size.Y;

        label.Text = "Several words that need several lines";
        Step();
        Assert.True(label.PreferredHeight > 2 * oneLine);
        AssertPlaced(column.RectTransform, label.RectTransform, new Rect(0, 0, 300, label.PreferredHeight));
    }

    [Fact]
    public void A_refilled_grid_gives_no_cell_to_the_items_that_are_on_their_way_out()
    {
        var grid = Box(Overlay, 210, 300);
        grid.AddComponent(new GridLayoutGroup
        {
            Columns = 2,
            CellSize = new(100, 50),
            Spacing = new(10),
            ChildAlignment = new(0, 1),
        });
        // The destroyed item comes first among the children, so if it still held a cell, the three
        // new ones would each move on by one.
        Box(grid).Destroy();
        var cells = Enumerable.Range(0, 3).Select(_ => Box(grid).RectTransform).ToList();
        Step();
        // Cells fill from the top left: the first row lies at 300 - 50 = 250 and the second at 250
        // - 10 - 50 = 190.
        AssertPlaced(grid.RectTransform, cells[1], new Rect(110, 250, 100, 50));
        AssertPlaced(grid.RectTransform, cells[2], new Rect(0, 190, 100, 50));
    }

    [Theory]
    [InlineData(false, 400, 200)]
    [InlineData(true, 600, 300)]
    public void A_picture_keeps_its_proportions_when_its_parent_is_resized(bool cover, float width, float height)
    {
        var frame = Box(Overlay);
        var picture = Box(frame).AddComponent(new AspectRatioFitter { AspectRatio = 2, CoverParent = cover });
        Step();
        // The parent changes only after a first layout, so the picture has to follow it. At a
        // ratio of 2, fitting inside 400 by 300 gives 400 by 200, while covering it needs the full
        // height and so 600 by 300.
        frame.RectTransform.Size = new Vector2(400, 300);
        Step();
        AssertNear(new(width, height), picture.RectTransform.Size);
    }

    [Fact]
    public void A_limit_has_the_last_word_over_a_fitter_and_layout_then_rests()
    {
        var box = Box(Overlay);
        box.AddComponent(new LayoutElement { PreferredWidth = 600 });
        var fitter = box.AddComponent(new ContentSizeFitter { FitWidth = true });
        var limit = box.AddComponent<WidthLimit>();
        // The fitter asks for 600 and the limit cuts that to 500. One pass in ten steps shows that
        // sizes written during layout do not ask for another layout.
        Step(10);
        Assert.Equal((500, 1), (box.RectTransform.Size.X, limit.Passes));
        Assert.True(box.RectTransform.IsDriven(Axis.Horizontal));

        // The axis is released as soon as the fitter is disabled, without waiting for a Step.
        fitter.Enabled = false;
        Assert.False(box.RectTransform.IsDriven(Axis.Horizontal));
    }

    [Fact]
    public void Labels_are_laid_out_and_shaped_again_only_after_a_change()
    {
        var column = Box(Overlay, 300);
        column.AddComponent(new VerticalLayoutGroup { ChildWidth = ChildSizing.Fill });
        // The column is 300 wide, below the limit of 500, so here the component changes nothing
        // and only counts passes.
        var layout = column.AddComponent<WidthLimit>();
        var labels = Enumerable.Range(0, 3).Select(i => Box(column).AddComponent(new Textel { Text = $"Line {i}" }))
            .ToList();
        labels.ForEach(label => label.SceneObject.AddComponent(new ContentSizeFitter { FitHeight = true }));
        var (first, second) = (labels[0], labels[1]);
        Step();
        var font = Font.Default!;
        var before = (font.ShapedRuns, layout.Passes);
        // The counts are compared as absolute numbers: one shaped run for each label, and a single
        // pass for all of them.
        Assert.Equal((labels.Count, 1), before);

        // Neither a colour nor a move of the whole column alters a size, so both counters must
        // stand still.
        first.Color = Color.Black;
        column.Transform.LocalPosition += new Vector3(50, 20, 0);
        Step(10);
        Assert.Equal(before, (font.ShapedRuns, layout.Passes));

        // Two changes to one label within a frame cost one shaping and one pass, and the other
        // labels keep their shaped runs.
        second.Text = "Changed";
        second.FontSize = 30;
        Step(10);
        Assert.Equal((before.ShapedRuns + 1, before.Passes + 1), (font.ShapedRuns, layout.Passes));
    }

    /// <summary>The expected rectangle is measured from the parent's bottom left corner.</summary>
    private static void AssertPlaced(RectTransform parent, RectTransform child, Rect expected)
    {
        // Rect is relative to a rectangle's own pivot and LocalPosition runs from pivot to pivot,
        // so taking away the parent's Rect.Min moves the origin to its corner. The child's scale
        // is not considered.
        AssertNear(expected.Min, child.LocalPosition.AsVector2() + child.Rect.Min - parent.Rect.Min);
        AssertNear(expected.Size, child.Size);
    }

    private sealed class WidthLimit : LayoutComponent, ILayoutSelfController
    {
        public int Passes { get; private set; }

        public void FitSelf(Axis axis)
        {
            // Layout asks once for each axis. Leaving on the vertical one makes Passes grow by one
            // for a whole pass.
            if (axis != Axis.Horizontal) return;
            Passes++;
            RectTransform.SetSize(axis, Math.Min(500, RectTransform.Size.X));
        }
    }
}
