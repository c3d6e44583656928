/*
 * Windows are opened, closed and preloaded by id through the static WindowManager. The constructor
 * registers a popup builder for the resource paths of first and second, and each popup carries a
 * button that logs its id. Those messages, the manager's counts and the window states show which
 * window is on top and whether an instance exists.
 */
using Quarn.UI;
using Quarn.WindowSystem;
using Quarn.WindowSystem.Demo;

namespace Tests.Windows;

public sealed class ManagerTests : WindowTest
{
    public ManagerTests()
    {
        // The paths are in lower case, and Second or FIRST must still find them, so ids are
        // matched without regard to case.
        foreach (var id in new[] { "first", "second" }) Resources.Register($"Window/{id}", () => BuildPopup(id));
    }

    [Fact]
    public void A_popup_opens_by_id_above_the_others_and_takes_the_input()
    {
        var behind = Kit.Canvas("Menu").IconButton("play", ButtonColor.Green, 400);
        behind.OnClick.AddListener(() => Log.Info("Clicked menu"));
        TapTheMiddleAfter(() => WindowManager.OpenWindow("first"));
        TapTheMiddleAfter(() => WindowManager.OpenWindow("Second"));
        // Asking again for an open window raises the same instance, so the count stays 2.
        TapTheMiddleAfter(() => WindowManager.OpenWindow("FIRST"));
        Assert.Equal((2, 1), (WindowManager.CountWindowOpen(), WindowManager.CountWindowOpen("First")));
        TapTheMiddleAfter(() => Tap(WindowManager.GetWindow("first")!.Transform.Find("Content/close")!));
        TapTheMiddleAfter(() => WindowManager.CloseWindow("second"));

        var clicks = Messages.Where(line => line.StartsWith("Clicked")).Select(line => line.Split(' ')[1]);
        // Each tap lands on the topmost button: closing first uncovers second, and closing that
        // uncovers the menu.
        Assert.Equal(["first", "second", "first", "second", "menu"], clicks);

        void TapTheMiddleAfter(Action action)
        {
            action();
            // The opening or closing animation needs this time before the tap can tell who is on
            // top.
            RunFor(0.5);
            Tap(Screen.Size / 2);
        }
    }

    [Fact]
    public void Closing_loads_nothing_and_a_missing_template_opens_nothing()
    {
        WindowManager.CloseWindow("First");
        Assert.Contains("<color=red>Không tìm thấy Window: first</color>", Messages);
        Assert.False(WindowManager.IsHasWindowInstance("first"));

        Assert.Null(WindowManager.OpenWindow("Nowhere"));
        ExpectError("Window/nowhere");
    }

    [Fact]
    public void A_preloaded_window_stays_closed_and_goes_with_its_scene()
    {
        WindowManager.PreLoadWindow("first");
        var preloaded = WindowManager.GetWindow("first")!;
        Step(2);
        Assert.True(preloaded.IsClosed && !preloaded.SceneObject.ActiveSelf);
        Assert.False(WindowManager.RegisterWindow("First", NewPopup()));
        Assert.Contains("<color=red>Window này đã tồn tại</color>", Messages);

        LoadEmptyScene();
        Assert.False(WindowManager.IsHasWindowInstance("first"));
        // GetWindow builds a new instance on demand, so the check that none exists has to come
        // before it.
        Assert.NotSame(preloaded, WindowManager.GetWindow("first"));
    }

    [Fact]
    public void A_window_of_the_scene_registers_under_its_name()
    {
        var window = NewPopup();
        window.Add(new AddToWindowManagerRuntime());
        window.OpenImmediate();
        window.Add(new WindowManagerMethodShortcut()).CloseWindow("popup");

        Assert.True(window.IsClosing);
    }

    [Fact]
    public void Only_the_last_request_opens_after_the_next_scene_load()
    {
        // Stopping game time shows that the delay runs on real time: nothing is open at 0.9
        // seconds, the window is at 1.1.
        Time.Scale = 0;
        WindowManager.OpenWindowWhenSceneLoaded("first");
        WindowManager.OpenWindowImmediateWhenSceneLoaded("second", delay: 1);
        LoadEmptyScene();
        RunFor(0.9);
        Assert.Equal(0, WindowManager.CountWindowOpen());
        RunFor(0.2);
        Assert.True(WindowManager.GetWindow("second")!.IsOpened);

        // The request was used up by the first load and its window goes with that scene, so
        // nothing is open afterwards.
        LoadEmptyScene();
        RunFor(2);
        Assert.Equal(0, WindowManager.CountWindowOpen());
    }

    [Fact]
    public void The_demo_logs_its_first_frames_and_opens_its_window_on_a_key()
    {
        // The count is taken before the demo is created, because one of its messages reports the
        // creation itself.
        var before = Messages.Count;
        new SceneObject("Demo").AddComponent<TestWindowSystem>();
        PressKey(Key.Digit1);

        Assert.Equal(["Created: 0", "First frame: 1", "One frame after creation: 1"], Messages.Skip(before));
        Assert.True(WindowManager.GetWindow("Hello")!.IsOpening);
    }

    private static Window BuildPopup(string id)
    {
        // The input test finds the close button by the path Content/close, so the popup must keep
        // providing it there.
        var popup = Popup.Build(id, height: 600).WithCloseButton();
        popup.Panel.IconButton("play", ButtonColor.Green, 200).OnClick.AddListener(() => Log.Info($"Clicked {id}"));
        return popup.Window;
    }
}
