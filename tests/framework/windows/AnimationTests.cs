/*
 * Window animations are started, interrupted and finished, and the tests compare event order,
 * opacity and content scale. Build makes a hidden window with the wanted animation kind and
 * one-second runs, so seconds in a test are also a share of the run. The Events list shows whether
 * a run was completed: open and close are written at its start, opened and closed at its end.
 */
using Quarn.UI;
using Quarn.WindowSystem;

namespace Tests.Windows;

public sealed class AnimationTests : WindowTest
{
    public static TheoryData<Type> Kinds =>
    [
        typeof(WindowAnimAnimator),
        typeof(WindowAnimGlideFade),
        typeof(WindowAnimGlideFadeAndScaleMirror),
        typeof(WindowAnimGlideFadeAndScaleUp),
        typeof(WindowAnimGlidePingPong),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_interrupted_run_never_finishes_and_the_next_goes_on_from_its_look(Type kind)
    {
        var window = Build(kind);
        window.Open();
        RunFor(0.4);
        var midway = AlphaOf(window);
        Assert.InRange(midway, 0.2f, 0.8f);

        window.Close();
        Step();
        // One frame after the turn the opacity may have dropped just slightly; a close that began
        // from full opacity would jump up here.
        Assert.InRange(AlphaOf(window), midway - 0.05f, midway);
        RunFor(1.1);
        Assert.Equal(["open", "close", "closed"], Events);
        Assert.Equal(0, AlphaOf(window));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_immediate_open_cancels_the_close_in_progress(Type kind)
    {
        var window = Build(kind);
        window.OpenImmediateSilent();
        window.Close();
        RunFor(0.4);
        window.OpenImmediate();
        // The cancelled close had 0.6 seconds left, so a full second would let it write closed if
        // it still ran.
        RunFor(1);

        Assert.Equal(["close", "open", "opened"], Events);
        Assert.Equal((1, 1), (AlphaOf(window), ScaleOf(window)));
    }

    [Theory]
    [InlineData(typeof(WindowAnimGlideFade), 1, 1, 1)]
    [InlineData(typeof(WindowAnimGlideFadeAndScaleMirror), 0.9f, 0.982f, 0.9f)]
    [InlineData(typeof(WindowAnimGlideFadeAndScaleUp), 0.9f, 0.982f, 1.1f)]
    [InlineData(typeof(WindowAnimGlidePingPong), 0.221f, 1.113f, 0.221f)]
    public void Each_tween_scales_the_content_in_its_own_way(Type kind, float start, float at57Percent, float closed)
    {
        var window = Build(kind);
        window.Open();
        // No frame has run yet, so Open itself must set the starting scale.
        Assert.Equal(start, ScaleOf(window), tolerance: 0.002f);
        RunFor(0.57);
        // Here the two kinds that start at 0.9 have covered 82 percent of the way to 1, whereas
        // the ping-pong kind is past it at 1.113.
        Assert.Equal(at57Percent, ScaleOf(window), tolerance: 0.002f);
        RunUntil(() => window.IsOpened);

        window.Close();
        RunUntil(() => window.IsClosed);
        Assert.Equal(closed, ScaleOf(window), tolerance: 0.002f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_animator_takes_only_as_long_back_as_it_had_come(bool mirror)
    {
        var window = Build(typeof(WindowAnimAnimator));
        ((WindowAnimAnimator)window.WindowAnim!).mirrorOpenToClose = mirror;
        window.Open();
        RunFor(0.4);
        window.Close();
        RunFor(0.35);
        // The close takes the 0.4 seconds already played, not the CloseDuration of 1: it still
        // runs after 0.35 and is done by 0.45.
        Assert.True(window.IsClosing);
        RunFor(0.1);
        Assert.True(window.IsClosed);
    }

    [Fact]
    public void Hiding_a_window_finishes_the_animators_close()
    {
        var window = Build(typeof(WindowAnimAnimator));
        window.OpenImmediateSilent();
        window.Close();
        Step(5);
        window.Hidden();

        Assert.Equal(["close", "closed"], Events);
        Assert.Equal(0, AlphaOf(window));
    }

    [Fact]
    public void Every_template_of_the_library_opens_by_itself()
    {
        var (library, canvas) = (LibraryWindowTemplate.Instance!, Kit.Canvas("Canvas"));
        // Reflection picks up the public fields, so a new template must raise the count of 8
        // below, and a field of an unrelated type makes the cast fail.
        var windows = typeof(LibraryWindowTemplate).GetFields()
            .Select(field => ((Window)field.GetValue(library)!).Clone(canvas.Transform)).ToList();
        RunFor(0.5);

        Assert.Equal(8, windows.Count(window => window.IsOpened && AlphaOf(window) == 1 && ScaleOf(window) == 1));
    }

    private static float ScaleOf(Window window) => window.Transform.Find("Content")!.LocalScale.X;

    /// <summary>A window whose runs take a second, and whose animation has to find its own parts.</summary>
    private Window Build(Type kind)
    {
        var library = LibraryWindowTemplate.Instance!;
        var template = kind == typeof(WindowAnimAnimator)
            ? library.windowAnimator_Canvas_Overlay_Portrait
            : library.windowGlide_Canvas_Overlay_Portrait;
        // A cloned template opens by itself, so it is hidden before its animation and durations
        // are replaced.
        var window = template!.Clone().Hidden();
        window.WindowAnim = window.Add((WindowAnim)Activator.CreateInstance(kind)!);
        window.OpenDuration = window.CloseDuration = 1;
        return Watch(window);
    }
}
