namespace Quarn.UI;

/// <summary>The colours and measures that all screens share, in screen units. The art follows the same ones.</summary>
public static class Theme
{
    public const float Space = 24;
    public const float CornerRadius = 40;

    public const float TitleSize = 72;
    public const float ButtonTextSize = 68;
    public const float BodySize = 50;

    /// <summary>The strip along the bottom that is left to the banner ad. No control may reach into it.</summary>
    public const float BannerHeight = 170;

    /// <summary>Above every layer of windows.</summary>
    public const int ToastOrder = 150;

    // A banner and the wait for an ad lie between the windows and the toasts; a full-screen ad covers them all.
    public const int BannerOrder = 140;
    public const int AdOverlayOrder = 145;
    public const int FullScreenAdOrder = 200;

    public static readonly Color Ink = Color.Parse("#232a63");
    public static readonly Color Muted = Color.Parse("#6f7b9f");
    public static readonly Color Gold = Color.Parse("#ffd02e");
    public static readonly Color Orange = Color.Parse("#ff9d1f");
    public static readonly Color Blue = Color.Parse("#2c9bf5");
    public static readonly Color Dimmer = Ink.WithAlpha(0.75f);
}

/// <summary>The looks of a label.</summary>
public enum TextStyle
{
    /// <summary>White with an ink outline, for buttons and backgrounds.</summary>
    Outlined,

    /// <summary>Plain ink, for panels.</summary>
    Ink,

    /// <summary>Plain white, for dark plates.</summary>
    Light,
}

/// <summary>The colours of a button; each has its picture.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Orange,
    Purple,
    Red,
    Gray,
}

/// <summary>The layers of the window sorting database, back to front.</summary>
public enum WindowLayer
{
    Base,
    Bar,
    Popup,
    FrontAll,
}
