using GdprSystem;
using Quarn.RxSystem;
using Quarn.Services.Ads;

namespace Quarn.AdsSystem.AdsServices.AppLovin;

/// <summary>The network behind the mediation SDK. It starts the SDK once, and settles the player's consent.</summary>
public sealed class AppLovinAdsService : AdsService
{
    public string sdkKey = "";
    public AppLovinBannerAdsService banner = new();
    public AppLovinInterstitialAdsService interstitial = new();
    public AppLovinRewardedAdsService rewarded = new();
    public AppLovinAppOpenAdsService appOpen = new();

    private readonly WaitToken<bool> initializeWt = new();
    private WaitToken<SdkConfiguration>? initializeExternalWt;

    public Subject<OnAppLovinAdsPaidData> OnPaid { get; } = new();

    public override BannerAdsService Banner => banner;
    public override InterstitialAdsService Interstitial => interstitial;
    public override RewardedAdsService Rewarded => rewarded;
    public override AppOpenAdsService AppOpen => appOpen;

    internal IMediationSdk Sdk => field ??= MediationSdk.Current;

    /// <summary>Starts the SDK. A later caller shares the token of that start, and its callback never runs.</summary>
    public WaitToken<SdkConfiguration> InitializeFromExternal(Action<SdkConfiguration>? callBackWhenInitialized)
    {
        if (initializeExternalWt is not null)
        {
            Log.Info("Đã hoặc đang init rồi");
            return initializeExternalWt;
        }

        var token = initializeExternalWt = new WaitToken<SdkConfiguration>();
        Sdk.Initialized += OnSdkInitialized;
        Sdk.RevenuePaid += OnAdRevenuePaidEvent;
        FormatAdsService[] announced = [banner, interstitial, rewarded];
        var placements = announced.SelectMany(service => service.GetListPlacement());
        Sdk.SetKey(sdkKey);
        Sdk.Initialize([.. placements.Select(placement => placement.key)]);
        return token;

        void OnSdkInitialized(SdkConfiguration configuration)
        {
            Sdk.Initialized -= OnSdkInitialized;
            // On the runner, because this object may still be switched off; and from the main thread, whichever
            // thread the SDK speaks on, or the start would never end.
            QuarnRx.RunCoroutineAsync(ConsentTimeline(configuration, callBackWhenInitialized, token));
        }
    }

    protected override WaitToken<bool> ExecuteInitialize()
    {
        if (initializeExternalWt is null) InitializeFromExternal(null);
        return initializeWt;
    }

    private IEnumerator ConsentTimeline(
        SdkConfiguration configuration, Action<SdkConfiguration>? callBack, WaitToken<SdkConfiguration> token)
    {
        Log.Info($"AppLovin GDPR State: {configuration.ConsentDialogState}");
        // A routine of its own, so that a consent step that throws is logged and still lets the start end: the boot
        // waits for this token. Then the ads must not go on as if the player had agreed, so they hear of no consent.
        var settled = false;
        yield return QuarnRx.RunCoroutine(Settle());
        if (!settled) Log.Guard(() => Sdk.SetHasUserConsent(false));
        Log.Guard(callBack, configuration);
        token.SetResult(configuration);
        initializeWt.SetResult(true);

        IEnumerator Settle()
        {
            yield return SettleConsent(configuration);
            settled = true;
        }
    }

    private IEnumerator SettleConsent(SdkConfiguration configuration)
    {
        if (configuration.ConsentDialogState is ConsentDialogState.Applies or ConsentDialogState.Undecided)
        {
            if (GdprDI.GdprStatus == GdprStatus.NotDetermined)
            {
                var answer = PopupGDPRManager.OpenStatic();
                yield return answer;
                Sdk.SetHasUserConsent(answer.Result);
                GdprDI.GdprStatus = answer.Result ? GdprStatus.Authorized : GdprStatus.Denied;
            }
            else
            {
                Sdk.SetHasUserConsent(GdprDI.GdprStatus == GdprStatus.Authorized);
            }
        }
    }

    private void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        if (IsDestroyed) Sdk.RevenuePaid -= OnAdRevenuePaidEvent;
        else OnPaid.Emit(new OnAppLovinAdsPaidData(adInfo));
    }
}
