/*
 * Checks toasts that stack, toasts that queue and toasts that rise from an element, by running
 * time forward and looking at the windows still active. A toast is gone a little over two seconds
 * after it appears, so the waits sit just before and just after that moment. Views supplies the
 * active windows and Texts their labels, both searched afresh at every use.
 */
using Quarn.LocalizationSystem;
using Quarn.ToastSystem;
using Quarn.UI;
using Quarn.WindowSystem;

namespace Tests.Windows;

public sealed class ToastTests : EngineTest
{
    private static List<Window> Views => Scenes.FindAll<Window>().FindAll(view => view.SceneObject.ActiveInHierarchy);
    private static IEnumerable<string> Texts => Views.Select(view => view.GetComponentInChildren<Textel>()!.Text);

    [Fact]
    public void Toasts_stack_upwards_outlive_the_scene_and_leave_nothing_behind()
    {
        // With game time stopped, the toasts can only come and go on unscaled time.
        Time.Scale = 0;
        LocalizationManager.SetLanguage("vi");
        ToastMultiple.Show("One");
        ToastMultiple.Show_L("yes");
        ToastMultiple.Show_L_UI("no");
        LoadEmptyScene();
        RunFor(2.2);
        Assert.Equal(["One", "Có", "Không"], Texts);
        // The pitch is a toast's height plus a gap of 20. The newest toast is the reference at 0,
        // and the older two sit one and two pitches above it.
        var (newest, pitch) = (Views[2].Transform.Position.Y, Views[2].RectTransform.Size.Y + 20);
        Assert.Equal([2 * pitch, pitch, 0], Views.Select(view => view.Transform.Position.Y - newest));

        // After 2.4 seconds in total the container must be empty and its canvas switched off.
        RunFor(0.2);
        var toasts = Scenes.FindAll<ToastMultiple>().Single();
        Assert.Equal((0, false), (toasts.m_container.ChildCount, toasts.m_canvas.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Single_toasts_wait_their_turn_and_let_the_pointer_through()
    {
        // All three are requested at once, so the second and third have to queue until the one
        // before has ended.
        foreach (var text in new[] { "One", "Two", "Three" }) ToastSingle.Show(text);
        RunFor(2.2);
        Assert.Equal(["One"], Texts);
        // A null hit at the toast's own position means that it does not block what lies below.
        Assert.Null(EventSystem.Current!.Raycast(ScreenPoint(Views[0])));
        RunFor(2.2);
        Assert.Equal(["Two"], Texts);
        RunFor(2.2);
        Assert.Equal(["Three"], Texts);
        RunFor(1);
        Assert.Empty(Views);
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay)]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    public void A_flying_toast_rises_from_its_element(RenderMode mode)
    {
        var canvas = Kit.Canvas("Screen");
        (canvas.RenderMode, canvas.WorldCamera) = (mode, new SceneObject("Camera").AddComponent<Camera>());
        var element = canvas.Group("Element", 100, 100).At(200, -300);
        Step();
        ToastFlyUp.Show(ToastFlyUp.CreateMessage(element, showBG: false));
        var view = Views.Single();
        Assert.Equal(Color.Clear, view.GetComponent<Image>()!.Color);
        // The two may belong to different canvases, so they are compared as screen points, not as
        // local positions.
        Assert.True(Vector2.Distance(ScreenPoint(element), ScreenPoint(view)) < 0.1f);

        RunFor(2.33);
        Assert.Equal(ScreenPoint(element).Y + 50, ScreenPoint(view).Y, tolerance: 1);
        RunFor(0.1);
        Assert.False(ToastFlyUp.Instance.m_canvas.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_instance_removes_itself()
    {
        // The clone has to give way to the existing instance, and Step allows it a frame to do so.
        var rival = ToastFlyUp.Instance.Clone();
        Step();

        Assert.True(rival.IsDestroyed && !ToastFlyUp.Instance.IsDestroyed);
        Assert.Contains("<color=red>Chỉ được có 1 Toast FlyUp Instance tồn tại ---> Xóa</color>", Messages);
    }
}
