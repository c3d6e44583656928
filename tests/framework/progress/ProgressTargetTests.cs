/*
 * Checks the targets that draw a progress bar's state onto images, texts, animators and moving
 * markers. The shared bar starts at 5 of 20, so a target added to it draws a progress of 0.25
 * straight away. Tests attach targets with AddProgressTarget, in some cases change the bar
 * afterwards, and read the result from the driven components. No frames are stepped, so drawing
 * has to happen within the calls themselves.
 */
using Quarn.UI;
using Quarn.UI.ProgressSystem;
using Tests.Controls;
using Direction = Quarn.UI.ProgressSystem.ProgressTargetChangeAnchor.Direction;

namespace Tests.ProgressBars;

public sealed class ProgressTargetTests : CanvasTest
{
    private readonly Progressor bar;

    public ProgressTargetTests() => bar = Box(Overlay).AddComponent(new Progressor { MaxValue = 20, Value = 5 });

    /// <summary>
    /// Pins the rounding at both ends of a four-item row. Any progress above zero, even 1e-7, fills
    /// the first item; 0.99 still leaves the fourth empty, while 0.9999995 is close enough to 1 to
    /// fill it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1e-7f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.99f, 3)]
    [InlineData(0.9999995f, 4)]
    public void A_row_fills_its_first_item_at_once_and_its_last_only_at_the_end(float progress, int filled)
    {
        var images = Enumerable.Range(0, 4).Select(_ => Box(Overlay).AddComponent<Image>()).ToList();
        // All three targets drive the same four images, so one pass over the row can check colour,
        // sprite and active state against the same filled count.
        bar.AddProgressTarget(new ProgressTargetImageChangeColor { items = images });
        bar.AddProgressTarget(new ProgressTargetImageChangeSprite { items = images, fillSprite = Sprite.White });
        bar.AddProgressTarget(new ProgressTargetSetActiveObject { items = images.ConvertAll(one => one.SceneObject) });
        bar.Progress = progress;

        Assert.All(images, (image, index) => Assert.Equal(
            (index < filled, index < filled, index < filled),
            (image.Color.G == 1, image.Sprite is not null, image.SceneObject.ActiveSelf)));
    }

    /// <summary>
    /// The parent box is 100 by 100, so a quarter fill is 25 wide. Growing from the left edge at
    /// -50, its centre lies at -50 + 25 / 2 = -37.5; the other directions mirror or rotate this
    /// sum.
    /// </summary>
    [Theory]
    [InlineData(Direction.LeftToRight, -37.5f, 0, 25, 100)]
    [InlineData(Direction.RightToLeft, 37.5f, 0, 25, 100)]
    [InlineData(Direction.BottomToTop, 0, -37.5f, 100, 25)]
    [InlineData(Direction.TopToBottom, 0, 37.5f, 100, 25)]
    public void A_fill_grows_from_its_edge(Direction direction, float x, float y, float width, float height)
    {
        var fill = Box(bar.SceneObject).RectTransform;
        bar.AddProgressTarget(new ProgressTargetChangeAnchor { direction = direction, fillRectTransform = fill });

        AssertNear(new Vector2(x, y), fill.LocalPosition.AsVector2());
        AssertNear(new Vector2(width, height), fill.Size);
    }

    [Fact]
    public void Targets_find_their_own_parts_and_draw_until_they_are_removed()
    {
        // Each part sits on its own object and most targets are given no reference to it, so they
        // must find the component next to them on the same object.
        var (percent, count, image) = (Own(new Textel()), Own(new Textel()), Own(new Image()));
        var (animator, target) = (Own(new Animator()), percent.Add(new ProgressTargetTextel()));
        bar.AddProgressTarget(target);
        bar.AddProgressTarget(count.Add(new ProgressTargetTextelValueAndMaxValueSimple()));
        bar.AddProgressTarget(image.Add(new ProgressTargetImage { targetProgress = TargetProgress.InverseProgress }));
        bar.AddProgressTarget(animator.Add(new ProgressTargetAnimator()));
        Assert.False(bar.AddProgressTarget(target));
        // Adding had already drawn "25%", and removal must leave that text as it is: the later
        // change to 15 may reach the other three targets but not this one.
        Assert.True(bar.RemoveProgressTarget(target));
        // A silent change still redraws the targets. 15 of 20 gives 0.75 to the animator and the
        // inverse, 0.25, to the image.
        bar.SetValueSilent(15);

        Assert.Equal(("25%", "15/20"), (percent.Text, count.Text));
        Assert.Equal((0.25f, 0.75f), (image.FillAmount, animator.GetFloat("progress")));

        T Own<T>(T part) where T : Component => Box(Overlay).AddComponent(part);
    }

    [Fact]
    public void Markers_travel_between_their_two_points()
    {
        var (anchored, free, end) = (Box(Overlay).RectTransform, Box(Overlay).Transform, Box(Overlay).Transform);
        end.At(0, 400);
        bar.AddProgressTarget(
            new ProgressTargetTwoAnchoredPosition { targetMove = anchored, anchoredPositionB = new(200, 0, 0) });
        bar.AddProgressTarget(new ProgressTargetTwoPoint { targetMove = free, pointA = bar.Transform, pointB = end });

        // A quarter of the way from 0 to 200 is 50, and a quarter of the 400 between the two
        // points is 100 above the bar.
        AssertNear(new Vector2(50, 0), anchored.AnchoredPosition);
        AssertNear(Middle + new Vector2(0, 100), free.Position.AsVector2());
    }
}
