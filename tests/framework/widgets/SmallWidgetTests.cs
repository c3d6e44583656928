/*
 * Each test builds a small component, runs some frames and reads back sizes, scales, log messages
 * or played sounds. The tests share the canvas of the base class, Heard, which lists clip names in
 * playing order, and AddGuiCamera. The exact number of frames matters in the tests of the late
 * camera and the particle demo.
 */
using Quarn.AudioSystem;
using Quarn.UI;
using Quarn.UI.Example;
using Tests.Controls;

namespace Tests.Widgets;

public sealed class SmallWidgetTests : CanvasTest
{
    private IEnumerable<string> Heard => Platform.Sounds.Select(sound => sound.Clip.Name);

    [Fact]
    public void Size_limits_hold_through_later_resizing()
    {
        var rect = Box(Overlay, 600, 50).RectTransform;
        rect.Add(new LayoutElementMaxSize { useMaxWidth = true });
        var min = rect.Add(new LayoutElementMinSize { useMinHeight = true });
        Step();
        // The test sets no limits itself, so 500 and 100 come from the components: 600 is cut and
        // 50 is raised. Later 400 stays, being under the maximum, while 20 is raised again.
        Assert.Equal(new Vector2(500, 100), rect.Size);
        Assert.True(rect.IsDriven(Axis.Vertical));

        rect.Size = new Vector2(400, 20);
        Step();
        Assert.Equal(new Vector2(400, 100), rect.Size);
        min.Enabled = false;
        Assert.False(rect.IsDriven(Axis.Vertical));
    }

    [Fact]
    public void A_pressed_button_shrinks_and_clicks_while_game_time_stands_still()
    {
        // With game time stopped, the button can reach 0.95 and return only if its animation runs
        // on real time.
        Time.Scale = 0;
        var button = Overlay.Transform.IconButton("gear", ButtonColor.Blue, 160);
        Press(Middle);
        RunFor(0.2);
        Assert.Equal(0.95f, button.Transform.LocalScale.X);
        Release();
        RunFor(0.2);
        Assert.Equal(1, button.Transform.LocalScale.X);
        Assert.Equal(["Click"], Heard);
    }

    [Fact]
    public void Only_the_sounds_that_are_turned_on_play()
    {
        var sounds = Box(Overlay).AddComponent<Image>().Add(new SoundEffectUI
        {
            m_onPointerDown = { audioAsset = Resources.Require<AudioAsset>("Audio/Click") },
            m_onClick = { audioAsset = Resources.Require<AudioAsset>("Audio/Coin"), m_turnOn = true },
        });
        Tap(sounds);
        sounds.m_onPointerDown.m_turnOn = true;
        // A press without a release gives no click, so Coin is not heard again.
        Press(Middle);

        Assert.Equal(["Coin", "Click"], Heard);
    }

    [Fact]
    public void A_background_is_enlarged_to_cover_and_slides_with_the_list()
    {
        var view = Box(Overlay, 400, 500);
        var list = view.AddComponent(new ScrollRect { Content = Box(view, 800, 2000).RectTransform });
        var background = Box(view).RectTransform.Pin(new Vector2(0, 1), default, new Vector2(100, 150));
        view.AddComponent(new ParallaxWithScrollView { m_scrollRect = list, m_objectParallax = background });
        // The 100 by 150 image grows sixfold, which keeps its shape and leaves 200 by 400 beyond
        // the 400 by 500 view. The list begins halfway, so half of that is shifted, (-100, 200);
        // at the left and bottom ends the shift is (0, 400).
        AssertNear(new Vector2(600, 900), background.Size);

        Step();
        AssertNear(new Vector2(-100, 200), background.AnchoredPosition);
        (list.HorizontalNormalizedPosition, list.VerticalNormalizedPosition) = (0, 0);
        Step();
        AssertNear(new Vector2(0, 400), background.AnchoredPosition);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_canvas_waits_two_frames_for_the_camera(int framesLate, bool found)
    {
        Overlay.AddComponent<SetGUICameraForCanvas>();
        // One more frame follows the camera's arrival. A camera one frame late is thus there for
        // the second frame, while after two frames without one the component has given up.
        Step(framesLate);
        var camera = AddGuiCamera().Camera;
        Step();

        Assert.Same(found ? camera : null, Overlay.GetComponent<Canvas>()!.WorldCamera);
        if (!found) ExpectError("Cannot set GUICamera for canvas because GUICamera not exist!");
    }

    [Fact]
    public void The_first_gui_camera_outlives_scenes_and_rivals()
    {
        var (first, second) = (AddGuiCamera(), AddGuiCamera());
        Step();
        Assert.True(second.IsDestroyed);
        Assert.Contains("Chỉ có một GUICamera được tồn tại ---> Xóa", Messages);

        LoadEmptyScene();
        Assert.Same(first, GUICamera.Instance);
        first.SceneObject.DestroyImmediate();
        Assert.Null(GUICamera.Instance);
    }

    [Fact]
    public void The_particle_demo_logs_from_the_key_until_the_particles_are_gone()
    {
        var particles = new SceneObject("Sparks").AddComponent(new ParticleSystem { Burst = 5 });
        particles.Add(new TestUIParticleSystem { particleSystem = particles });
        RunUntil(() => !particles.IsPlaying);
        var before = Messages.Count;
        // These idle frames must log nothing; the three messages belong to the key press and the
        // two steps after it.
        Step(3);
        PressKey(Key.Digit1);
        Step(2);

        Assert.Equal(["Is Playing", "Is Playing", "Is Playing"], Messages.Skip(before));
    }

    private static GUICamera AddGuiCamera() => new SceneObject("Camera").AddComponent<Camera>().Add(new GUICamera());
}
