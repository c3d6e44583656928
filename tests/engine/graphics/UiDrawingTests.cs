/*
 * Checks how images, masks, canvas groups and mesh graphics are drawn on the overlay canvas. Each
 * test adds components with AddToUi, which centres them at 400 by 200 unless told otherwise, and
 * then compares single colours, the box of inked pixels or whole pictures. Offsets are measured
 * from the middle of the screen.
 */
namespace Tests.Pixels;

public sealed class UiDrawingTests : PixelTest
{
    [Theory]
    [InlineData("UI/rounded", 601.3f, 303.7f, 437)]
    [InlineData("UI/rounded", 333, 40, 540)]
    [InlineData("UI/pill", 500.5f, 99, 777)]
    [InlineData("UI/pill", 30, 64, 1080)]
    [InlineData("UI/rounded_small", 400, 9, 437)]
    public void A_translucent_sliced_image_has_no_seam_or_overlap(string art, float width, float height, int window)
    {
        AddToUi(new Image { Sprite = Art(art), Color = Red.WithAlpha(0.5f) }, width, height);
        using var picture = Platform.Capture(window);
        var (x, y, scale) = (picture.Width / 2, picture.Height / 2, (float)window / Screen.Width);
        // The 3 pixels keep the softened edges out of the check. A thin image can be smaller than
        // that margin, and then zero leaves the centre pixel, where a negative reach would make
        // Range throw.
        var (reachX, reachY) = ((int)(width * scale / 2) - 3, Math.Max(0, (int)(height * scale / 2) - 3));

        var row = Enumerable.Range(x - reachX, 2 * reachX + 1).Select(at => picture.GetPixel(at, y));
        var column = Enumerable.Range(y - reachY, 2 * reachY + 1).Select(at => picture.GetPixel(x, at));
        // Half red on black is about 127. Pieces overlapping would give about 191, and a gap
        // between them would fall below the range.
        Assert.All(row.Concat(column), pixel => Assert.InRange(pixel.Red, 125, 130));
    }

    [Fact]
    public void A_pill_keeps_half_circles_for_ends_at_any_height()
    {
        AddToUi(new Image { Sprite = Art("UI/pill") }, 600, 200);
        // The right end is a half circle of radius 100 around x = 200. An offset of 65, 65 is 92
        // away and inside; 76, 76 is 107 away and outside.
        AssertColor(Color.White, 200 + 65, 65);
        AssertColor(Color.Black, 200 + 76, 76);
    }

    [Theory]
    [InlineData(FillOrigin.Left, -200, -100, 100, 200)]
    [InlineData(FillOrigin.Right, 100, -100, 100, 200)]
    [InlineData(FillOrigin.Bottom, -200, -100, 400, 50)]
    [InlineData(FillOrigin.Top, -200, 50, 400, 50)]
    public void A_filled_image_grows_from_its_origin(FillOrigin origin, float x, float y, float width, float height)
    {
        AddToUi(new Image { FillAmount = 0.25f, FillOrigin = origin });
        // A quarter of 400 by 200 is 100 wide or 50 high, always against the side it grows from.
        Assert.Equal(new Rect(x, y, width, height), Ink());
    }

    [Fact]
    public void A_mask_clips_its_descendants_and_nothing_after_them()
    {
        var mask = AddToUi(new Mask { CornerRadius = 80 });
        AddToUi(new Image { Color = Red }, 900, 900, mask);
        AddToUi(new Image { Color = Green }, 20, 600);

        Assert.Equal(new Rect(-200, -100, 400, 200), Ink(Red));
        // The corner's circle has its centre at 120, 20, and this point is 106 away from it,
        // beyond the radius of 80.
        AssertColor(Color.Black, 195, 95);
        // The green bar comes after the mask as its sibling, so it may reach far above the clipped
        // area.
        AssertColor(Green, 0, 290);
    }

    [Fact]
    public void Canvas_groups_multiply_also_through_a_canvas_that_sorts_itself()
    {
        var outer = AddToUi(new CanvasGroup { Alpha = 0.5f });
        var inner = AddToUi(new CanvasGroup { Alpha = 0.5f }, parent: outer);
        AddToUi(new Image { Color = Red }, parent: inner);
        AddToUi(new Image { Color = Blue }, 100, 100);
        // 0.5 * 0.5 = 0.25. The point at 150 lies beside the blue square, which is drawn later and
        // hides the middle.
        AssertColor(new Color(0.25f, 0, 0), 150);
        AssertColor(Blue);

        inner.SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        // The inner group now lies above the blue square and still carries the outer alpha: a
        // quarter of red over three quarters of blue.
        AssertColor(new Color(0.25f, 0, 0.75f));
    }

    [Fact]
    public void An_enlarged_image_is_as_sharp_as_one_laid_out_at_that_size()
    {
        var image = AddToUi(new Image { Sprite = Art("Icons/star") }, 400, 400);
        var laidOut = Picture();
        (image.RectTransform.Size, image.Transform.LocalScale) = (new Vector2(100), new Vector3(4));
        // The pixels must be identical, so the art has to be rasterised for its final size and not
        // for its layout size.
        Assert.Equal(laidOut, Picture());
    }

    [Fact]
    public void A_mesh_graphic_shows_its_baked_line_until_it_is_marked_dirty()
    {
        var graphic = AddToUi(new BakedLine());
        var line = graphic.SceneObject.AddComponent(new LineRenderer { PositionCount = 2, Width = 40, Color = Red });
        line.SetPosition(1, new Vector3(0, 200, 0));
        // The end cap has a radius of 20 around 0, 200. The first point is 14 away, the second 25.
        AssertColor(Red, 0, 214);
        AssertColor(Color.Black, 18, 218);

        line.SetPosition(1, new Vector3(200, 0, 0));
        AssertColor(Color.Black, 100);
        graphic.MarkDirty();
        AssertColor(Red, 100);
        AssertColor(Color.Black, 0, 100);
    }

    private sealed class BakedLine : MeshGraphic
    {
        /// <summary>
        /// The line is added after this graphic, so the mesh must not be built before the first
        /// drawing. Later changes to the line stay unseen until MarkDirty.
        /// </summary>
        protected override void PopulateMesh(Mesh mesh) => GetComponent<LineRenderer>()!.BakeMesh(mesh);
    }
}
