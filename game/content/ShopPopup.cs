/*
 * Builds one panel from top to bottom: stage, rarity tabs, pager, page dots and two offers. The
 * manager is added early with its templates, and the later steps fill in the rest of its fields.
 * The stage only shows the render texture that PreviewerTemplate registers and its camera films,
 * so the toy itself is not part of this window. One TabView drives the scroll view and the dots
 * together, which keeps them on the same page. The page and tile templates stay hidden on the
 * panel.
 */
using DataSystem;
using Quarn.AudioSystem;
using Quarn.TabSystem;
using Quarn.UI;
using UI;
using UI.PopupBallModel;

namespace Game.Content;

/// <summary>Builds the shop: the live toy, the rarities, the pages of tiles, and the two offers.</summary>
internal static class ShopPopup
{
    private const float Width = 1010;
    /// <summary>
    /// Measured from the panel's top, the stage takes 125 to 565, the tabs 595 to 695, the pager
    /// 713 to 1203, the dots 1202 to 1234 and the offers 1252 to 1438, so a part that grows must
    /// push down those under it.
    /// </summary>
    private const float Height = 1520;
    private const float DotSize = 32;

    /// <summary>
    /// Shared by the tile's picture and the grid's cells, so that the two stay equal.
    /// </summary>
    private static readonly Vector2 TileSize = new(208, 216);

    [Resource("Window/popup klakka ball model")]
    private static PopupKlakkaBallModelManager Build()
    {
        var popup = Popup.Build("Popup Klakka Ball Model", Height, "skins", Width).WithCloseButton();
        // AtBottom places the middle, so the added half height keeps the panel's lower edge a
        // banner's height up.
        var panel = popup.Panel.AtBottom(Theme.BannerHeight + Height / 2);
        var shop = popup.Add(new PopupKlakkaBallModelManager
        {
            window = popup.Window,
            pageTemplate = Page(panel),
            itemTemplate = Tile(panel),
            unlockSfx = Resources.Require<AudioAsset>("Audio/Unlock"),
        });

        Stage(panel).AtTop(345);
        shop.rarityFilter = RarityFilter(panel).AtTop(645);
        // Made before the pager, whose TabView takes the dots as its second motor.
        var dots = Dots(panel).AtTop(1218);
        AddPager(shop, panel.Group("Pager", Width - 2 * Theme.Space, 490).AtTop(958), dots);
        (shop.buttonUnlockRandom, shop.textUnlockPrice) =
            Offer(panel, "unlock random", ButtonColor.Green, "dice", -230);
        (shop.buttonGetMoreCoin, shop.textGetMoreCoin) = Offer(panel, "watch ad", ButtonColor.Purple, "video_ad", 230);
        shop.moneyDisplayer = MoneyCounter.Build(popup.Window);
        return shop;
    }

    /// <summary>Darker than the paper, since most strike effects are white or gold.</summary>
    private static Image Stage(Component panel)
    {
        const float Outline = 6, SecondsPerTurn = 40;
        var frame = panel.Picture("UI/rounded", PreviewerTemplate.PictureWidth, PreviewerTemplate.PictureHeight);
        frame.Color = Theme.Ink;
        // Inset so that the frame's ink shows as a border. The mask's corner radius shrinks by as
        // much, which keeps the border even round the corners.
        var stage = frame.Group("Stage").Fill(Outline, Outline);
        stage.Add(new Mask { CornerRadius = Theme.CornerRadius - Outline });
        stage.Group("Sky").Add(new Image { Color = Color.Parse("#3a6fdc"), RaycastTarget = false });
        stage.Picture("UI/glow", 1100).At(0, -60).Color = Color.Parse("#7fd4ff").WithAlpha(0.8f);
        stage.Picture("UI/rays", 1200).At(0, -60).Turning(SecondsPerTurn).Color = Color.White.WithAlpha(0.3f);
        // Spreads back over the frame's 900 by 440, the size of the texture, so the picture is not
        // squeezed into the stage's 888 by 428; the mask cuts off its rim.
        stage.Group("Preview").Fill(-Outline, -Outline).Add(new RawImage
        {
            Texture = Resources.Require<RenderTexture>(PreviewerTemplate.PicturePath),
            RaycastTarget = false,
        });
        return frame;
    }

    private static GroupButtonFilterKlakkaRarity RarityFilter(Component panel)
    {
        const float TabWidth = 275, TabHeight = 100;
        var row = panel.Group("Rarities", PreviewerTemplate.PictureWidth, TabHeight);
        row.Add(new HorizontalLayoutGroup { Spacing = 16, UseChildScale = true });
        var filter = row.Add(new GroupButtonFilterKlakkaRarity());
        filter.clickSfx = Resources.Require<AudioAsset>("Audio/Click");
        // A new rarity gets its tab from this loop, but also needs a text for its caption and a
        // tile picture in Tile. At full scale three tabs and two gaps take 857 of the row's 900; a
        // fourth would need 1148.
        foreach (var rarity in Enum.GetValues<KlakkaRarity>())
        {
            var tab = row.Picture("UI/tab_off", TabWidth, TabHeight);
            (tab.SceneObject.Name, tab.RaycastTarget) = ($"{rarity}", true);
            // Added before the caption, so that it covers the unlit picture but not the text.
            var lit = tab.Picture("UI/tab_on", TabWidth, TabHeight).SceneObject;
            tab.Caption($"rarity {rarity}", TextStyle.Outlined, 48, TabWidth - 2 * Theme.Space).At(0, 6);
            filter.listButtonData.Add(new() { button = tab.Add(new Button()), rarity = rarity, selectedUI = lit });
        }

        return filter;
    }

    private static void AddPager(PopupKlakkaBallModelManager shop, RectTransform viewport, TabMotorDotSimple dots)
    {
        // Unseen, but it lets a drag begin between the tiles too.
        viewport.Add(new Image { Color = Color.Clear });
        viewport.Add(new Mask());
        var pages = viewport.Group("Pages", 0, viewport.Size.Y).AtLeft(0);
        // With the pivot on the left edge, the width that the fitter gives grows to the right, and
        // the first page stays at the viewport's edge.
        pages.Pivot = new Vector2(0, 0.5f);
        pages.Add(new HorizontalLayoutGroup());
        pages.Add(new ContentSizeFitter { FitWidth = true });

        // Inertia and wheel steps would move the pages besides the tab view's motor, so both are
        // off. The motor and the drag handler must share this scroll view.
        var scroll = viewport.Add(new ScrollRect { Content = pages, Vertical = false, Inertia = false, WheelStep = 0 });
        (shop.pageViewport, shop.pageContainer, shop.pageDots) = (viewport, pages, dots.SceneObject);
        shop.tabView = viewport.Add(new TabView
        {
            tabInteractive = viewport.Add(new TabInteractiveScrollViewSimple { scrollRect = scroll }),
            listTabMotor = [viewport.Add(new TabMotorScrollViewSimple { scrollRect = scroll }), dots],
        });
    }

    private static TabMotorDotSimple Dots(Component panel)
    {
        var dots = panel.Group("Dots", PreviewerTemplate.PictureWidth, DotSize).Hidden();
        var row = dots.Group("Row");
        row.Add(new HorizontalLayoutGroup { Spacing = DotSize / 2 });
        // The marker and the template stay outside the row, whose layout would otherwise place
        // them as dots. The marker comes after the row, to be drawn over its dots.
        var marker = dots.Picture("UI/page_dot", DotSize);
        marker.Color = Theme.Orange;
        return dots.Add(new TabMotorDotSimple
        {
            normalDotContainer = row,
            normalDotTemplate = dots.Picture("UI/page_dot", DotSize).Hidden().SceneObject,
            selectedDot = marker.RectTransform,
        });
    }

    private static RectTransform Page(Component panel)
    {
        var page = panel.Group("Page", 0, 0).Hidden();
        page.Add(new TabContentDoNothing());
        // Four columns take 4 * 208 + 3 * 22 = 898, and two rows take 454 of the pager's 490, so a
        // page has room for eight tiles; the viewport's mask would cut a third row.
        page.Add(new GridLayoutGroup
        {
            Columns = 4,
            CellSize = TileSize,
            Spacing = new Vector2(22),
            Padding = new(0, 18, 0, 0),
            ChildAlignment = new Vector2(0.5f, 1),
        });
        return page;
    }

    private static KlakkaBallModelItemUI Tile(Component panel)
    {
        const float BallSize = 160, Lift = 6, BadgeSize = 80, BadgeInset = 42;
        var tile = panel.Picture("UI/tile_normal", TileSize.X, TileSize.Y).Hidden();
        var ball = tile.Icon("ball", BallSize).At(0, Lift);

        var locked = tile.Group("Locked");
        // Has the ball's size and lift, so that the shade lies exactly over it.
        locked.Picture("UI/circle", BallSize).At(0, Lift).Color = Theme.Ink.WithAlpha(0.28f);
        locked.Icon("lock", BadgeSize).Anchored(1, 0, -BadgeInset, BadgeInset + Lift);

        var selected = tile.Group("Selected");
        // Reaches 10 past the tile on each side, which fits in the 22 between tiles.
        selected.Picture("UI/selected_frame", TileSize.X).Fill(-10, -10);
        selected.Icon("check", BadgeSize).Anchored(1, 0, -BadgeInset, BadgeInset + Lift);

        // Every rarity's background is fetched here, when the template is built. Two enum names
        // with one value would make ToDictionary throw.
        return tile.Add(new KlakkaBallModelItemUI
        {
            button = tile.AsButton(),
            imageIcon = ball,
            imageBackground = tile,
            backgroundOfRarity = Enum.GetValues<KlakkaRarity>().ToDictionary(r => r, r => Kit.Art($"UI/tile_{r}")),
            selectedUI = selected.SceneObject,
            lockedUI = locked.SceneObject,
        });
    }

    /// <summary>A button that says what it does, and under that how many coins it takes or gives.</summary>
    private static (Button, Textel) Offer(Component panel, string key, ButtonColor color, string icon, float x)
    {
        // The text spans -70 to 186 from the button's middle: it starts 20 after the icon, which
        // ends at -90, and stops 34 short of the right edge at 220.
        const float TextWidth = 256, TextX = 58;
        var button = panel.BlankButton(key, color, 440, 186).AtTop(1345, x);
        button.Icon(icon, 100).AtLeft(80, 12);
        button.Caption(key, TextStyle.Outlined, 38, TextWidth).At(TextX, 44).textComponent.Wraps = false;

        var line = button.Group("Coins", TextWidth, 72).At(TextX, -14);
        // Preferred widths give the figure just the room its digits need, so the coin stays right
        // behind it however long the number is.
        line.Add(new HorizontalLayoutGroup { Spacing = 10, ChildWidth = ChildSizing.Preferred });
        var coins = line.Label("", TextStyle.Outlined, 58, height: 72);
        coins.Wraps = false;
        line.Icon("coin", 60).Add(new LayoutElement { PreferredWidth = 60 });
        return (button, coins);
    }
}
