using Quarn.WindowSystem;

namespace Quarn.UI;

/// <summary>The frame of a popup, for its builder to fill: a dimmed screen, a panel and a title ribbon.</summary>
public sealed record Popup(Window Window, Image Panel, Textel Title)
{
    public const float Width = 900;

    /// <summary>What is left of the usual width within the panel's frame and margins.</summary>
    public const float InnerWidth = Width - 6 * Theme.Space;

    /// <param name="titleKey">Null leaves the title to be written by code.</param>
    public static Popup Build(
        string name, float height, string? titleKey = null, float width = Width, WindowLayer layer = WindowLayer.Popup,
        string ribbon = "UI/ribbon")
    {
        var canvas = Kit.Canvas(name);
        canvas.Blocker(Theme.Dimmer);
        var panel = canvas.Picture("UI/panel", width, height).At(0, Theme.BannerHeight / 4);
        panel.SceneObject.Name = "Content";
        var banner = panel.Picture(ribbon, 700, 180).AtTop(20);
        var title = banner.Label("", TextStyle.Outlined, Theme.TitleSize, 480).At(0, 27);
        title.Wraps = false;
        if (titleKey is not null) title.Localize(titleKey);
        return new Popup(canvas.AddWindow<WindowAnimGlidePingPong>(panel, layer), panel, title);
    }

    /// <summary>Adds the popup's controller to its top object.</summary>
    public T Add<T>(T controller) where T : Component => Window.Add(controller);

    public Popup WithCloseButton()
    {
        var button = Panel.Picture("UI/button_close", 120).Anchored(1, 1, -36, -30).AsButton();
        button.SceneObject.Name = "close";
        button.OnClick.AddListener(Window.Close);
        return this;
    }

    /// <summary>For a popup that may be made before it is wanted; any other opens itself after a frame.</summary>
    public Popup StartClosed()
    {
        Window.FirstAction.when = FirstAction.WhenType.FirstFrame;
        (Window.FirstAction.actionType, Window.FirstAction.fireEvent) = (FirstAction.ActionType.CloseImmediate, false);
        Window.GetComponent<CanvasGroup>()!.Alpha = 0;
        return this;
    }
}
