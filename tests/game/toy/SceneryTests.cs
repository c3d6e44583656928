/*
 * Checks what surrounds the toy: the screen's box in world units, the backdrop's tint, and the
 * layers that shift with the tilt. Each test builds just the objects it needs on the running
 * headless engine, and steps frames only where the result depends on them.
 */
using DataSystem;
using Game.Content;
using Game.Scenery;

namespace Tests.Toy;

public sealed class SceneryTests : EngineTest
{
    /// <summary>
    /// The view is 9 wide to 16 high, so size 5 shows 2.8 units either side of the middle and is
    /// raised to 6.4, which shows 3.6; size 10 already shows 5.6.
    /// </summary>
    [Theory, InlineData(5, 6.4f), InlineData(10, 10)]
    public void Only_a_view_that_is_too_narrow_is_widened(float size, float expected) =>
        Assert.Equal(expected, AddBox(size).camera.OrthographicSize, 0.001f);

    [Fact]
    public void The_box_tests_by_half_extents_and_clamps_by_whole_sizes()
    {
        var box = AddBox(16);
        Assert.Equal(new Vector2(-9, 16), box.TopLeft);
        // The extent counts in full on each side: 7 + 2 just reaches the edge at 9, while 8 + 2
        // passes it.
        Assert.True(box.IsInScreen(new Vector2(7, 0), new Vector2(2)));
        Assert.False(box.IsInScreen(new Vector2(8, 0), new Vector2(2)));
        // Here half the size is kept inside, 9 - 1 and -16 + 1, but below the whole radius, 9 - 2
        // and -16 + 2.
        Assert.Equal(new Vector2(8, -15), box.ClampPosInScreen(new Vector2(50, -50), new Vector2(2)));
        Assert.Equal(new Vector2(7, -14), box.ClampPosInScreen(new Vector2(50, -50), radius: 2));
        Assert.Equal(new Vector2(-9, 20), box.ClampPosOutScreen(new Vector2(-1, 20)));
        Assert.Equal(new Vector2(10, 18).Length(), box.GetMaxDistanceTo4Corner(new Vector2(1, -2)));
    }

    [Theory, InlineData("klakka_ball_model_1", 0), InlineData("klakka_ball_model_20", -0.45f)]
    public void Without_hues_the_background_is_untinted_and_still_darkens_for_a_glowing_ball(string model, float value)
    {
        KlakkaDI.SelectBallModel(model);
        SceneObject.Build(Backdrop.ForRun);
        var background = Scenes.FindAll<BackgroundInGame>()[0];
        background.listHue = [];
        Step();

        var material = background.renderer.Material!;
        Assert.Equal((0, value), (material.GetFloat("_albedo_hue"), material.GetFloat("_albedo_val")));
    }

    [Fact]
    public void Layers_move_against_the_tilt_each_by_its_share_of_the_farthest_distance()
    {
        var (near, far) = (new SceneObject("Near").Transform, new SceneObject("Far").Transform);
        Platform.Acceleration = new Vector3(0.3f, 0, 0);
        new SceneObject("Parallax").AddComponent(new ParallaxWithAcceleration
        {
            m_smoothTime = 0.01f,
            m_listTarget = [new() { distance = 100, objectMove = near }, new() { distance = 400, objectMove = far }],
        });
        RunFor(1);
        Assert.Equal(Vector3.Zero, far.Position);

        Platform.Acceleration = new Vector3(0.4f, 0, 0);
        RunFor(1);
        // The farthest layer, at 400, has gone 100, so the one at 100 goes 100 / 400 of that, 25.
        Assert.Equal((-25, -100), (MathF.Round(near.Position.X), MathF.Round(far.Position.X)));
    }

    private static ScreenInWorld AddBox(float cameraSize)
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = cameraSize });
        return camera.SceneObject.AddComponent(new ScreenInWorld { camera = camera });
    }
}
