using Quarn.RxSystem;
using Quarn.Services.Facebook;
using Quarn.Utilities;

namespace Quarn.FacebookSystem;

/// <summary>How far the Facebook SDK's start-up has come. One that fails just never completes.</summary>
public enum InitStatus
{
    WaitInit,
    Initializing,
    InitSuccess,
    InitFailed,
}

/// <summary>Starts the Facebook SDK, sets its tracking switches and stops the game while the SDK covers it.</summary>
public sealed partial class FacebookManager : NodalBehaviour
{
    public bool autoInit = true;

    private static FacebookManager? instance;
    private static bool needSetNecessariesForAdsTrackingAfterInit;
    private static bool enableSetNecessariesForAdsTracking;

    private float? oldTimeScale;

    public static FacebookManager? Instance => instance;

    public InitStatus InitStatus { get; private set; }

    private static IFacebookSdk Sdk => FacebookSdk.Current;

    /// <summary>Switches advertiser tracking now, or once the SDK has started; then the last request counts.</summary>
    public static void SetNecessariesForAdsTracking(bool enable)
    {
        if (!Sdk.IsInitialized)
        {
            needSetNecessariesForAdsTrackingAfterInit = true;
            enableSetNecessariesForAdsTracking = enable;
            return;
        }

        Log.Info($"SetNecessariesForAdsTracking: {enable}");
        Sdk.AdvertiserIdCollectionEnabled = enable;
        Sdk.AdvertiserTrackingEnabled = enable;
    }

    /// <summary>Does nothing: only iOS has the tracking prompt whose answer this takes.</summary>
    public static void CheckAndSetNecessariesForAdsTracking_For_iOS_AfterAskATT(bool acceptATT) { }

    public void Initialize()
    {
        if (InitStatus != InitStatus.WaitInit)
        {
            Log.Info($"Cannot init because current is not waitInit: {InitStatus}");
        }
        else if (Sdk.IsInitialized)
        {
            InitStatus = InitStatus.InitSuccess;
        }
        else
        {
            InitStatus = InitStatus.Initializing;
            Sdk.Initialize(OnInitComplete, OnHideGame);
        }
    }

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance);

    protected override void OnFirstFrame()
    {
        if (autoInit) Initialize();
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    private void OnInitComplete()
    {
        InitStatus = InitStatus.InitSuccess;
        if (needSetNecessariesForAdsTrackingAfterInit)
        {
            needSetNecessariesForAdsTrackingAfterInit = false;
            SetNecessariesForAdsTracking(enableSetNecessariesForAdsTracking);
        }

        Sdk.ActivateApp();
        Log.Info("FacebookManager init completed");
        QuarnRx.RunAction(EventSystemCleanUp.Run);
    }

    private void OnHideGame(bool isGameShown)
    {
        if (isGameShown)
        {
            Time.Scale = oldTimeScale ?? Time.Scale;
            oldTimeScale = null;
        }
        else
        {
            oldTimeScale ??= Time.Scale;
            Time.Scale = 0;
        }
    }
}
