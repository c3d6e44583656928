using System.Globalization;
using DataSystem;
using DataSystem.OpenGame;
using Game.Analytics;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.AnalyticsSystem;
using Quarn.FacebookSystem;
using Quarn.FirebaseSystem;
using Quarn.LocalizationSystem;
using Quarn.RemoteConfigSystem;
using Quarn.SaveGameSystem;
using Quarn.SceneTransitionerSystem;
using Quarn.Services.AppsFlyer;
using Quarn.Utilities;

namespace Game.Boot;

/// <summary>Starts the ads, services and player data behind the loading screen, then loads the menu.</summary>
public sealed class BootGame : NodalBehaviour
{
    private const int SettlingFrames = 5;
    private const float FakeLoadingSeconds = 7;
    private const float DeferralSeconds = 1;
    private const float RemoteConfigTimeOutSeconds = 3;

    public SceneTransitioner sceneTransitioner = null!;
    public AppLovinAdsService appLovinAdsService = null!;

    /// <summary>What must not start before the player has been asked for consent.</summary>
    public List<SceneObject> listObjectEnableAfterAskATT = [];

    /// <summary>Blank leaves the attribution SDK its own host.</summary>
    public string appsflyerCustomHost = "register.attribution.invalid";

    private Routine? progressorRunningFakeCr;

    protected override void OnCreate() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    protected override void OnFirstFrame() => StartRoutine(BootTimeline());

    private static IEnumerator SetFrameRate()
    {
        for (var i = 0; i < SettlingFrames; i++) yield return null;
        FrameRateOptimizer.Optimize();
    }

    private static IEnumerator WaitForServices()
    {
        yield return FirebaseManager.Instance.wtInit;
        yield return AnalyticsManager.Instance!.wtInit;
        yield return RemoteConfigManager.GetWaitTokenFetchConfig(RemoteConfigTimeOutSeconds);
        Log.Info("GameConfigId: " + GameConfigLibrary.gameConfigId);
    }

    /// <summary>Each part on its own, so that one which throws costs only itself.</summary>
    private static void LoadPlayerData()
    {
        Log.Guard(() => SaveGame.Login());
        Log.Guard(OpenGameDI.IncreaseNumberOfTimeOpenGame);
        Log.Guard(LoadLanguageSelectedUtility.Load);
        Log.Guard(KlakkaDI.UnlockBallModelDefaultAndSelectIfNot);
    }

    private IEnumerator BootTimeline()
    {
        yield return Step(SetFrameRate());
        yield return Step(OpenLoadingScreen());

        if (!string.IsNullOrWhiteSpace(appsflyerCustomHost))
            Log.Guard(() => AppsFlyerSdk.Current.SetHost("", appsflyerCustomHost));
        yield return Step(StartAdSdk());

        progressorRunningFakeCr = StartRoutine(FakeLoading());
        yield return Step(EnableDeferredObjects());
        yield return Step(WaitForServices());

        LoadPlayerData();
        Log.Guard(AnalyticsSetUserProperty.SetAll);
        Log.Guard(AnalyticsLogEventLibrary.OpenApp);
        StopRoutine(progressorRunningFakeCr);
        sceneTransitioner.LoadSceneAsync(SceneNames.MainMenu);
    }

    /// <summary>
    /// Runs a step as a routine of its own: one that throws is logged and ends there, and the boot goes on to the menu
    /// rather than leaving the player on the loading screen.
    /// </summary>
    private Routine Step(IEnumerator step) => StartRoutine(step);

    private IEnumerator OpenLoadingScreen()
    {
        // Nothing moves on the splash yet: the time to build the GPU's programs and the loading screen's pictures, and to
        // read the settings that the first words on the screen need, before the loading screen glides in.
        Application.PrepareGraphics(sceneTransitioner.Window.SceneObject);
        _ = (LocalizationSetting.Instance, TxlLocalizationSetting.Instance);
        yield return null;
        sceneTransitioner.Window.Open();
        yield return new WaitUntil(() => sceneTransitioner.Window.IsOpened);
    }

    private IEnumerator StartAdSdk()
    {
        yield return appLovinAdsService.InitializeFromExternal(_ => FacebookManager.SetNecessariesForAdsTracking(true));
    }

    /// <summary>The services report no progress, so the bar follows the clock, and stops just short of full.</summary>
    private IEnumerator FakeLoading()
    {
        for (var seconds = 0f; seconds < FakeLoadingSeconds; seconds += Time.UnscaledDelta)
        {
            sceneTransitioner.Progressor?.SetValueAndAnimateValue(seconds / FakeLoadingSeconds);
            yield return new WaitForEndOfFrame();
        }
    }

    private IEnumerator EnableDeferredObjects()
    {
        yield return new WaitForSecondsRealtime(DeferralSeconds);
        foreach (var deferred in listObjectEnableAfterAskATT) deferred.SetActive(true);
        yield return new WaitForEndOfFrame();
    }
}
