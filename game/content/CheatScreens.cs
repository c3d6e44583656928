/*
 * Assembles the cheat interface in code and hands the finished controls to the components that run
 * them. The two popups are registered as resources under their window ids, whereas scene builders
 * call AddHiddenEntry and AddOverlay directly. The menu is a column of rows, in which Cheat builds
 * a button and puts one cheat component on it; only the level row is wired by hand. Frame, Row and
 * TextField hold the looks that are shared.
 */
using CheatSystem;
using DataSystem.Money;
using Quarn.UI;
using Quarn.WindowSystem;

namespace Game.Content;

/// <summary>Builds the testers' way in, their two popups, and their overlay in a run.</summary>
internal static class CheatScreens
{
    private const float TextSize = 38;
    private const float ButtonHeight = 150;
    private const float RowGap = 10;
    private const float WideButton = 860;
    /// <summary>
    /// Two of these and one gap make up a full row.
    /// </summary>
    private const float HalfButton = (WideButton - Theme.Space) / 2;

    /// <summary>An unseen button at the middle of the screen's top edge, behind the scene's own controls.</summary>
    public static void AddHiddenEntry()
    {
        var target = Kit.Canvas("Cheat Entry", order: -1).Group("Cheat Target", 300, 200).AtTop(100);
        target.Add(new ButtonOpenEnableCheat { buttonEnableCheat = target.Add(new Button()) });
    }

    /// <summary>A column of shortcuts at the left edge, clear of the toy's handle.</summary>
    public static void AddOverlay()
    {
        // The buttons lie 132 apart, so the four come at 0, -132, -264 and -396.
        const float Size = 120, Step = Size + 12;
        var canvas = Kit.Canvas("Cheat UI InGame", order: 1);
        var root = canvas.Group("Root", Size, 0).Anchored(0, 1, Theme.Space + Size / 2, -620).Hidden();
        var content = root.Group("Cheat Content");
        // Sits on the canvas and not on the root, which starts hidden, so the component is not
        // hidden along with what it controls. ButtonCheat_EnableDisableCheatUiInGame finds it by
        // its type. The first two buttons lie beside the content, not in it, so hiding the content
        // leaves them.
        canvas.Add(new CheatUiInGame
        {
            root = root.SceneObject,
            cheatContent = content.SceneObject,
            buttonOnOff = root.IconButton("close", ButtonColor.Red, Size),
            buttonShowHide = root.IconButton("eye", ButtonColor.Gray, Size).At(0, -Step),
        });
        content.IconButton("wrench", ButtonColor.Orange, Size).At(0, -2 * Step)
            .OnClick.AddListener(() => WindowManager.OpenWindow(PopupCheatManager.WindowId));
        content.IconButton("interface", ButtonColor.Blue, Size).At(0, -3 * Step).Add(new ButtonCheat_ShowHideGameUI());
    }

    [Resource("Window/" + PopupEnableCheat.WindowId)]
    private static PopupEnableCheat AccessCode()
    {
        const float Width = Popup.InnerWidth;
        var popup = Frame("Popup Enable Cheat", 560, "access code", Popup.Width);
        var field = popup.Panel.TextField("type the code", Width).AtTop(220);
        field.IsPassword = true;

        // The row closes up around the first button while the second is hidden.
        var row = popup.Panel.Group("Buttons", Width, ButtonHeight).AtTop(395);
        row.Add(new HorizontalLayoutGroup { Spacing = Theme.Space, ChildWidth = ChildSizing.Fill });
        return popup.Add(new PopupEnableCheat
        {
            window = popup.Window,
            ipfPassword = field,
            buttonEnable = row.TextButton("enable", ButtonColor.Green, Width, ButtonHeight, textSize: 56),
            buttonOpenPopupCheat = row.TextButton("cheats", ButtonColor.Orange, Width, ButtonHeight, "wrench", 56),
        });
    }

    [Resource("Window/" + PopupCheatManager.WindowId)]
    private static PopupCheatManager Menu()
    {
        // The height of 0 is only a start, since the ContentSizeFitter below sets it from the
        // rows.
        var popup = Frame("Popup Cheat", 0, "cheats", width: 1000);
        var panel = popup.Panel;

        // The panel is as tall as its rows, of which the last shows in one scene only.
        panel.Add(new VerticalLayoutGroup { Spacing = RowGap, Padding = new(0, 135, 0, 80) });
        panel.Add(new ContentSizeFitter { FitHeight = true });
        // Whatever the frame has already put on the panel must keep its place, not be stacked as a
        // row. This has to run before the first row is added, or that row would be left out of the
        // layout as well.
        foreach (var ornament in panel.Transform.Children) ornament.Add(new LayoutElement { IgnoreLayout = true });

        var row = Row(panel);
        row.Cheat(new ButtonCheat_AddMoney { moneyType = MoneyType.Coin }, ButtonColor.Green, "coin");
        row.Cheat(new ButtonCheat_AddMoney { moneyType = MoneyType.Gem }, ButtonColor.Green, "gem");
        Row(panel).Cheat(new ButtonCheat_UnlockAllKlakkaBallModel(), ButtonColor.Green, "ball", "unlock all skins");
        row = Row(panel);
        row.Cheat(new ButtonCheat_ShowInter(), ButtonColor.Purple, "video_ad", "show interstitial");
        row.Cheat(new ButtonCheat_ShowRewarded(), ButtonColor.Purple, "video_ad", "show rewarded");
        row = Row(panel);
        row.Cheat(new ButtonCheat_HideAllBanner(), ButtonColor.Purple, "close", "hide banners");
        row.Cheat(new ButtonShowAppLovinMediation(), ButtonColor.Purple, "wrench", "ad debugger");
        row = Row(panel);
        row.Cheat(new ButtonCheat_ChangeAdsFakeActiveMode(), ButtonColor.Purple, "play");
        row.Cheat(new ButtonCheat_ChangeAdsFakeShowMode(), ButtonColor.Purple, "next");
        Row(panel).Cheat(new ButtonCheat_EnableDisableCheatUiInGame(), ButtonColor.Blue, "eye");
        Row(panel).Cheat(new ButtonCheat_ShowHideGameUI(), ButtonColor.Blue, "interface", "show or hide game ui");

        row = Row(panel);
        // Goes on the row and not on the button, because outside the challenge it switches off its
        // own object, and the field has to go with it. The button must therefore be given, as the
        // row has none for GetComponent to find.
        row.Add(new ButtonCheat_SelectChallengeLevel
        {
            ipfLevel = row.TextField("type a level", HalfButton),
            button = row.TextButton("go to level", ButtonColor.Orange, HalfButton, ButtonHeight, "trophy", TextSize),
        });
        return popup.Add(new PopupCheatManager());
    }

    private static Popup Frame(string name, float height, string titleKey, float width)
    {
        var popup = Popup.Build(name, height, titleKey, width, ribbon: "UI/ribbon_purple").WithCloseButton();
        popup.Add(new ToyInputShield());
        return popup;
    }

    /// <summary>
    /// Fill makes a lone button take all 860, although Cheat asks for HalfButton; two share the row
    /// with a gap between them.
    /// </summary>
    private static RectTransform Row(Component panel)
    {
        var row = panel.Group("Row", WideButton, ButtonHeight);
        row.Add(new HorizontalLayoutGroup { Spacing = Theme.Space, ChildWidth = ChildSizing.Fill });
        return row;
    }

    /// <param name="key">Left out for a cheat that writes its own label.</param>
    private static void Cheat(this Component row, Component cheat, ButtonColor color, string icon, string key = "")
    {
        var button = row.BlankButton(cheat.GetType().Name, color, HalfButton, ButtonHeight);
        var label = button.Face(icon, TextSize);
        label.Wraps = true;
        // A labelled cheat needs its caption before OnEnable runs, since that calls UpdateLabel,
        // which writes to textButton. Hence the cheat is added last. For other cheats the cast
        // gives null and the assignment is skipped.
        var caption = label.Localize(key);
        (cheat as ButtonCheatWithLabel)?.textButton = caption;
        // Has to share the button's object, where OnCreate looks for the Button.
        button.Add(cheat);
    }

    private static InputField TextField(this Component parent, string hintKey, float width)
    {
        const float Margin = 36;
        var box = parent.Picture("UI/text_field", width, 130);
        // Lets the whole box take the tap, not just the text in it.
        box.RaycastTarget = true;
        var hint = box.Label("", TextStyle.Ink, Theme.BodySize).Fill(Margin);
        (hint.Color, hint.HorizontalAlignment, hint.Wraps) = (Theme.Muted, HorizontalAlignment.Left, false);
        hint.Localize(hintKey);
        return box.Add(new InputField
        {
            Label = box.Label("", TextStyle.Ink, Theme.BodySize).Fill(Margin),
            Placeholder = hint,
        });
    }
}
