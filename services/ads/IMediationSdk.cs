namespace Quarn.Services.Ads;

/// <summary>What we use of an ad mediation SDK. Every ad is addressed by the id of its ad unit.</summary>
public interface IMediationSdk
{
    /// <summary>Raised on the main thread.</summary>
    event Action<SdkConfiguration> Initialized;

    /// <summary>News of every ad unit of every format, on any thread.</summary>
    event Action<AdReport> Reported;

    /// <summary>The id of an ad unit of any format, and what one impression earned, on any thread.</summary>
    event Action<string, AdInfo> RevenuePaid;

    void SetKey(string key);

    void Initialize(string[] adUnitIds);

    void SetHasUserConsent(bool hasConsent);

    /// <summary>Loads a full-screen ad, also of a unit that was not named at initialisation.</summary>
    void Load(AdUnitFormat format, string adUnitId);

    /// <summary>Shows a loaded full-screen ad.</summary>
    void Show(AdUnitFormat format, string adUnitId);

    /// <summary>Starts loading a banner, whose size the SDK picks.</summary>
    void CreateBanner(string adUnitId, BannerAnchor anchor);

    /// <summary>May be called from within a report, and so on any thread.</summary>
    void ShowBanner(string adUnitId);

    /// <inheritdoc cref="ShowBanner"/>
    void HideBanner(string adUnitId);

    void ShowDebugger();
}

/// <summary>What the SDK knows once it has started.</summary>
public sealed record SdkConfiguration(ConsentDialogState ConsentDialogState);

/// <summary>Whether the player has to be asked for consent.</summary>
public enum ConsentDialogState
{
    Undecided,
    Applies,
    DoesNotApply,
}

/// <summary>The kinds of ad unit.</summary>
public enum AdUnitFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    MediumRectangle,
}

/// <summary>Where on the screen a banner lies.</summary>
public enum BannerAnchor
{
    TopCenter,
    BottomCenter,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
