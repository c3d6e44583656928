/*
 * Tests the toy that swings by itself as a preview of a skin. The tests reach it through
 * KlakkaPreviewer.Instance, which gives one object per scene, and start it with Show. They cover
 * its uniqueness, its starting pose and whether the swing holds up over time.
 */
using KlakkaSystem;
using Quarn.RxSystem;
using UI;

namespace Tests.Shopping;

public sealed class PreviewerTests : EngineTest
{
    public PreviewerTests() => Step();

    [Fact]
    public void There_is_one_previewer_a_scene()
    {
        var first = KlakkaPreviewer.Instance;
        // A second copy must give way to the first, and the Step lets it disappear before the
        // scene is searched.
        Resources.Require<KlakkaPreviewer>(KlakkaPreviewer.TemplatePath)!.Clone();
        Step();
        Assert.Same(first, Assert.Single(Scenes.FindAll<KlakkaPreviewer>()));
        Assert.Same(first, KlakkaPreviewer.Instance);

        LoadEmptyScene();
        Assert.NotSame(first, KlakkaPreviewer.Instance);
    }

    [Fact]
    public void Showing_lets_the_balls_go_from_the_same_two_points()
    {
        var previewer = KlakkaPreviewer.Instance;
        previewer.Transform.Position = new Vector3(10, 20, 0);
        previewer.Show();
        RunFor(0.8);
        // Hiding and showing again in mid-swing has to reset the pose at once, as no frame passes
        // before the check.
        previewer.Hide();
        previewer.Show();

        // The start points lie 4.17 to either side of the previewer and 3.5 below it: 10 - 4.17 =
        // 5.83, 10 + 4.17 = 14.17 and 20 - 3.5 = 16.5.
        foreach (var (ball, x) in previewer.klakka.ListBall.Zip([5.83f, 14.17f]))
        {
            Assert.Equal(0, Vector2.Distance(new(x, 16.5f), ball.RigidbodyPosition), 0.001);
            Assert.Equal(0, Vector3.Distance(new(x, 16.5f, 0), ball.Position), 0.001);
        }
    }

    [Fact]
    public void After_five_minutes_the_balls_swing_as_high_and_as_often_as_at_first()
    {
        var previewer = KlakkaPreviewer.Instance;
        var strikes = 0;
        GlobalStream.GamePlay.onTwoKlakkaBallTouch.Subscribe(_ => strikes++);
        previewer.Show();
        RunFor(300);

        // Cleared after the long run, so that only the last ten seconds count: 18 to 22 strikes,
        // about two a second.
        strikes = 0;
        var (left, right) = (0f, 0f);
        for (var frame = 0; frame < 10 * FrameRate; frame++)
        {
            Step();
            left = Math.Min(left, previewer.klakka.ListBall[0].Position.X);
            right = Math.Max(right, previewer.klakka.ListBall[1].Position.X);
        }

        Assert.InRange(strikes, 18, 22);
        // The outermost points must match the starting offset of 4.17, so the swing has neither
        // faded nor grown.
        Assert.Equal(-4.17, left, 0.15);
        Assert.Equal(4.17, right, 0.15);
    }
}
