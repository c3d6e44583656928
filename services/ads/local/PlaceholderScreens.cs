/*
 * Draws the full-screen ad, the banner strip and the debugger for LocalMediationSdk, which decides
 * when they appear and go. Each screen starts from Layer, or from Cover if it must block the game,
 * and is filled by Picture, Label and Words, which place things by their offset from the parent's
 * centre. Only Words offers its text for translation, so digits, unit ids and states go through
 * Label. Nothing is remembered here: the caller owns what is returned.
 */
namespace Quarn.Services.Ads;

/// <summary>Builds what the stand-in draws.</summary>
internal static class PlaceholderScreens
{
    private const string Title = "Placeholder ad";
    private const string Explanation = "A real ad would appear here.";
    /// <summary>
    /// Lower than FullScreenOrder, so a banner left on lies beneath a full-screen ad.
    /// </summary>
    private const int BannerOrder = 140;
    private const int FullScreenOrder = 200;
    private const float BannerHeight = 140;
    private const float BannerMargin = 14;
    private const float RowHeight = 84;

    private static readonly Color Ink = Color.Parse("#232a63");
    private static readonly Color Muted = Color.Parse("#6f7b9f");

    /// <summary>
    /// The seconds must be above zero, since PlaceholderAd divides by them to fill the bar.
    /// </summary>
    public static PlaceholderAd FullScreen(Transform parent, float seconds, bool isRewarded) => SceneObject.Build(() =>
    {
        var screen = Cover("Placeholder Ad", parent, Ink);
        var card = Picture(screen, "UI/panel", new(0, 120), new(900, 900));
        Picture(card, "Icons/video_ad", new(0, 170), new(340));
        Words(card, Title, 88, Ink, new(0, -90), 750);
        Words(card, Explanation, 50, Muted, new(0, -210), 750);

        var hint = isRewarded ? "Watch to the end for your reward" : "Back to the game in a moment";
        Words(screen, hint, 54, Color.White, new(0, -450), 940);
        // Track and countdown circle together span the card's 900: the track runs from -450 to
        // 320, and the circle from 340 to 450.
        var track = Picture(screen, "UI/progress_track", new(-65, -580), new(770, 64));
        // PlaceholderAd moves this area's right anchor with the time watched, so 2.5 of 5 seconds
        // puts it at 0.5.
        var bar = Area(Area(track, "Fill Area").Stretch(32, 8, 32, 8), "Bar").Stretch();
        // The negative insets carry the fill 24 past each end of the bar, so it is 48 wide even
        // before anything has been watched.
        Picture(bar, "UI/progress_fill_gold", default, default).Stretch(left: -24, right: -24);
        return screen.SceneObject.AddComponent(new PlaceholderAd
        {
            duration = seconds,
            bar = bar,
            countdown = Label(Picture(screen, "UI/circle", new(395, -580), new(110)), "", 72, Ink, default, 100),
            buttonLeave = isRewarded ? CloseButton(screen, new(430, 850)) : null,
        });
    });

    /// <summary>Starts hidden.</summary>
    public static SceneObject Banner(Transform parent, BannerAnchor anchor) => SceneObject.Build(() =>
    {
        var screen = Layer("Placeholder Banner", parent, BannerOrder);
        var size = new Vector2(860, BannerHeight);
        // How far the strip's centre can move from the middle and keep its margin. A screen of
        // 1080 by 1920 gives (96, 876), so TopRight lands there and TopCenter at (0, 876).
        var reach = (Screen.Size - size) / 2 - new Vector2(BannerMargin);
        var strip = Picture(screen, "UI/toast", reach * DirectionOf(anchor), size);
        Picture(strip, "Icons/video_ad", new(-330, 0), new(100));
        Words(strip, Title, 48, Color.White, new(40, 24), 600);
        Words(strip, Explanation, 34, Color.White.WithAlpha(0.7f), new(40, -28), 600);
        // SwitchBanner ignores a strip that is already in the wanted state, so one that began
        // visible would miss the payment for its first showing.
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    });

    public static SceneObject Debugger(Transform parent, (string Name, string State)[] rows) => SceneObject.Build(() =>
    {
        var screen = Cover("Ad Debugger", parent, Ink.WithAlpha(0.75f));
        // Half the card's height, and so the y of its top edge. Four rows give 318: they lie at
        // 88, 4, -80 and -164, and the last stays 154 above the bottom edge however many there
        // are.
        var top = 150 + rows.Length * RowHeight / 2;
        var card = Picture(screen, "UI/panel", default, new(900, 2 * top));
        Words(card, "Ad units", 72, Ink, new(0, top - 120), 640);
        foreach (var (index, (name, state)) in rows.Index())
        {
            var y = top - 230 - index * RowHeight;
            Label(card, name, 46, Ink, new(-130, y), 480).HorizontalAlignment = HorizontalAlignment.Left;
            Label(card, state, 46, Muted, new(250, y), 240).HorizontalAlignment = HorizontalAlignment.Right;
        }

        CloseButton(card, new(414, top - 30)).OnClick.AddListener(screen.SceneObject.Destroy);
        return screen.SceneObject;
    });

    private static Vector2 DirectionOf(BannerAnchor anchor) => anchor switch
    {
        BannerAnchor.TopCenter => new(0, 1),
        BannerAnchor.TopLeft => new(-1, 1),
        BannerAnchor.TopRight => new(1, 1),
        BannerAnchor.BottomLeft => new(-1, -1),
        BannerAnchor.BottomRight => new(1, -1),
        _ => new(0, -1),
    };

    private static RectTransform Layer(string name, Transform parent, int order) =>
        Area(parent, name).SceneObject.AddComponent(new Canvas { SortingOrder = order }).RectTransform;

    /// <summary>A layer that hides the game, and keeps the pointer from its controls.</summary>
    private static RectTransform Cover(string name, Transform parent, Color color)
    {
        var screen = Layer(name, parent, FullScreenOrder);
        // RaycastTarget is not switched off here as it is in Picture, since this image has to
        // catch the pointer.
        Area(screen, "Backdrop").Stretch().SceneObject.AddComponent(new Image { Color = color });
        return screen;
    }

    private static RectTransform Area(Transform parent, string name) =>
        SceneObject.CreateRect(name, parent).RectTransform;

    private static RectTransform Picture(Transform parent, string art, Vector2 at, Vector2 size)
    {
        var area = Area(parent, Path.GetFileName(art)).Pin(new Vector2(0.5f), at, size);
        var sprite = Resources.Require<Sprite>("Art/" + art);
        area.SceneObject.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
        return area;
    }

    private static Button CloseButton(Transform parent, Vector2 at)
    {
        var picture = Picture(parent, "UI/button_close", at, new(120)).GetComponent<Image>()!;
        // Picture turns this off for plain art, and without it the button would get no presses.
        picture.RaycastTarget = true;
        return picture.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// The text keeps to one line and shrinks to the given width, so a long translation gets
    /// smaller and does not run into its neighbours.
    /// </summary>
    private static Textel Label(Transform parent, string text, float size, Color color, Vector2 at, float width) =>
        Area(parent, "Label").Pin(new Vector2(0.5f), at, new(width, size * 1.4f)).SceneObject.AddComponent(new Textel
        {
            Text = text,
            FontSize = size,
            Color = color,
            Wraps = false,
            ShrinksToFit = true,
            RaycastTarget = false,
        });

    private static void Words(Transform parent, string text, float size, Color color, Vector2 at, float width)
    {
        var label = Label(parent, text, size, color, at, width);
        // Runs once, when the label is built: Translate must be set before the screen opens, and
        // while it is null the English text stays.
        LocalMediationSdk.Translate?.Invoke(label);
    }
}
