namespace Quarn.AdsSystem;

/// <summary>The size asked of a banner. A smart one is left to the network.</summary>
public sealed class BannerSize()
{
    public static readonly BannerSize Banner = new(320, 50);
    public static readonly BannerSize MediumRectangle = new(300, 250);
    public static readonly BannerSize IABBanner = new(468, 60);
    public static readonly BannerSize Leaderboard = new(728, 90);
    public static readonly BannerSize SmartBanner = new(isSmartBanner: true);

    public bool isSmartBanner;
    public int width;
    public int height;

    public BannerSize(int width, int height) : this() => (this.width, this.height) = (width, height);

    public BannerSize(bool isSmartBanner) : this() => this.isSmartBanner = isSmartBanner;
}

/// <summary>The place asked of a banner.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
