using Game;
using Quarn.SceneTransitionerSystem;
using Quarn.Services.Ads;
using Quarn.UI;
using Quarn.WindowSystem;
using UI;

namespace Tests;

/// <summary>
/// The base of tests that play the whole game from its boot scene, by pointer alone. Nothing runs until the test calls
/// <see cref="BootToMenu"/> or <see cref="StartGame"/>, so it can arrange the platform and the remote values first.
/// </summary>
public abstract class GameTest() : EngineTest(start: false)
{
    private const int QuickBootFrameRate = 15;

    /// <summary>A label that has to shrink below this share of its size looks out of place among the others.</summary>
    private const float LeastTextShare = 0.7f;

    /// <summary>Whether a full-screen ad covers the game.</summary>
    protected static bool IsAdShowing => Shown<PlaceholderAd>().Any();

    /// <summary>What the labels on screen say, those behind a popup included.</summary>
    protected static IEnumerable<string> ShownTexts => Shown<Textel>().Select(label => label.Text);

    private static bool IsAnyWindowMoving => Shown<Window>().Any(window => window.IsOpening || window.IsClosing);

    protected static IEnumerable<T> Shown<T>() where T : Component => OnScreen.Shown<T>();

    /// <summary>The window of this id, or null when there is none. Unlike the manager, it never makes one.</summary>
    protected static Window? FindWindow(string id) =>
        WindowManager.IsHasWindowInstance(id) ? WindowManager.GetWindow(id) : null;

    protected static bool IsOpen(string windowId) => FindWindow(windowId) is { IsOpened: true };

    /// <inheritdoc cref="OnScreen.ReachableButton"/>
    protected static Button? FindButton(string name) => OnScreen.ReachableButton(name);

    /// <summary>Fails on a label that overflows its rectangle, has shrunk too far, or shows a placeholder.</summary>
    protected static void AssertTextsFit() => Assert.All(Shown<Textel>(), label =>
    {
        var spare = label.RectTransform.Rect.Size - label.ShownSize;
        Assert.True(spare is { X: > -1, Y: > -1 }, $"'{label.Text}' overflows");
        Assert.True(label.ShownFontSize >= LeastTextShare * label.FontSize, $"'{label.Text}' is squeezed");
        Assert.DoesNotContain("{0}", label.Text);
    });

    protected static void AssertClearOfBanner() => Assert.All(Shown<Control>(), control =>
        Assert.True(ScreenPoint(control).Y - control.RectTransform.Size.Y / 2 >= Theme.BannerHeight, control.Name));

    /// <summary>Sets what the next start fetches: one flat JSON object.</summary>
    protected void SetRemoteConfig(string json) =>
        File.WriteAllText(Path.Combine(Platform.DataFolder, "remote-config.json"), json);

    protected void StartGame() => Start(SceneNames.Boot);

    /// <summary>Starts the game, accepts the consent popup if it comes, and sits through an app-open ad.</summary>
    protected void BootToMenu()
    {
        StartGame();
        RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu || FindButton("accept") is not null);
        if (Scenes.ActiveName != SceneNames.MainMenu) TapButton("accept");
        WaitForScene(SceneNames.MainMenu);
        WatchAd();
    }

    /// <summary>
    /// Boots as a player would, answering the consent question should it come, until the menu is the scene: at a few
    /// frames a second, which is enough for that, so that a table of boots runs in little time.
    /// </summary>
    protected void ReachMenuQuickly()
    {
        FrameRate = QuickBootFrameRate;
        StartGame();
        RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu || FindButton("accept") is not null);
        if (Scenes.ActiveName != SceneNames.MainMenu) TapButton("accept");
        RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu);
    }

    /// <summary>Runs until this scene is the active one and the loading screen has gone.</summary>
    protected void WaitForScene(string name) => RunUntil(() =>
        Scenes.ActiveName == name && Shown<SceneTransitioner>().All(loading => loading.Window.IsClosed));

    /// <summary>Runs until the popup is fully open and takes input, and returns its controller.</summary>
    protected T WaitForPopup<T>() where T : PopupController<T>, IHasWindowId
    {
        RunUntil(() => IsOpen(T.WindowId) && FindWindow(PopupOverlayAll.WindowId) is null or { IsClosed: true });
        return PopupController<T>.GetWindow();
    }

    /// <summary>Waits, as a player would, until the button can be reached and stands still, and taps it.</summary>
    protected void TapButton(string name)
    {
        RunUntil(() => !IsAnyWindowMoving && FindButton(name) is not null);
        Tap(FindButton(name)!);
    }

    /// <summary>Sits through the full-screen ad that is showing or about to, and tells whether there was one.</summary>
    protected bool WatchAd()
    {
        RunFor(0.6);
        if (!IsAdShowing) return false;
        RunUntil(() => !IsAdShowing);
        RunFor(0.6);
        return true;
    }
}
