using Quarn.RemoteConfigSystem;
using Quarn.RxSystem;

namespace Game.Analytics;

/// <summary>The values that are tuned without a new build. Each is its default until a fetch has succeeded.</summary>
public static class GameConfigLibrary
{
    private const string GameConfigIdKey = "game_config_id";
    private const string RequireInternetKey = "require_internet";
    private const string InterIntervalKey = "inter_interval";
    private const string InterIntervalFromRewardedKey = "inter_interval_from_rewarded";
    private const string AppOpenAdsIntervalKey = "app_open_ads_interval";
    private const string EndlessPlayedCountStartInterKey = "endless_played_count_start_inter";
    private const string ShowInterPerScoreKey = "show_inter_per_score";

    private const string LogPrefix = "GameConfigManager.Init - ";
    private const int GraceFrames = 5;
    private const float waitStartFetchConfigTimeOut = 60;
    private const float FetchTimeOutSeconds = 5;

    private static readonly Dictionary<string, object> defaultConfigForRemoteConfig = new()
    {
        [GameConfigIdKey] = "local",
        [RequireInternetKey] = true,
        [InterIntervalKey] = 30,
        [InterIntervalFromRewardedKey] = 15,
        [AppOpenAdsIntervalKey] = 30,
        [EndlessPlayedCountStartInterKey] = 2,
        [ShowInterPerScoreKey] = 100,
    };

    /// <summary>Names the set of values in force, so that analytics can tell one set from another.</summary>
    public static string gameConfigId => RemoteConfigManager.GetValue<string>(GameConfigIdKey);

    public static bool requireInternet => RemoteConfigManager.GetValue<bool>(RequireInternetKey);

    /// <summary>The least seconds between two interstitials.</summary>
    public static int interInterval => RemoteConfigManager.GetValue<int>(InterIntervalKey);

    /// <summary>The least seconds from a rewarded ad to an interstitial.</summary>
    public static int interIntervalFromRewarded => RemoteConfigManager.GetValue<int>(InterIntervalFromRewardedKey);

    /// <summary>The least seconds between two app-open ads.</summary>
    public static int appOpenAdsInterval => RemoteConfigManager.GetValue<int>(AppOpenAdsIntervalKey);

    /// <summary>The count of endless runs at which interstitials begin.</summary>
    public static int endlessPlayedCountStartInter =>
        RemoteConfigManager.GetValue<int>(EndlessPlayedCountStartInterKey);

    /// <summary>An endless run may break for an interstitial at every multiple of this score.</summary>
    public static int showInterPerScore => RemoteConfigManager.GetValue<int>(ShowInterPerScoreKey);

    /// <summary>Runs when the watch on the first fetch ends. Values are read on demand, so it copies none.</summary>
    public static void ImportFromRemoteConfig() { }

    [LoadHook]
    private static void AutoInitGameConfigManager()
    {
        Log.Info(LogPrefix + "Add default config to remote config");
        RemoteConfigManager.AddDefaultConfigCollection(defaultConfigForRemoteConfig);
        QuarnRx.RunCoroutine(InitTimeline());
    }

    /// <summary>Only reports on the fetch: values that come in after it has given up still apply.</summary>
    private static IEnumerator InitTimeline()
    {
        Log.Info(LogPrefix + "Wait RemoteConfigManager start fetch");
        for (var i = 0; i < GraceFrames; i++) yield return null;

        yield return WaitWhile(FetchConfigStatus.NotFetch, waitStartFetchConfigTimeOut);
        yield return WaitWhile(FetchConfigStatus.Fetching, FetchTimeOutSeconds);
        LogOutcome();
        ImportFromRemoteConfig();
    }

    private static IEnumerator WaitWhile(FetchConfigStatus status, float seconds)
    {
        var start = Time.Unscaled;
        while (RemoteConfigManager.FetchConfigStatus == status && Time.Unscaled - start < seconds) yield return null;
    }

    private static void LogOutcome()
    {
        var failure = RemoteConfigManager.FetchConfigStatus switch
        {
            FetchConfigStatus.NotFetch => "Wait RemoteConfigManager start fetch -> timeout",
            FetchConfigStatus.Fetching => "Wait RemoteConfigManager fetch timeout",
            FetchConfigStatus.FetchFailed => "RemoteConfigManager fetch failed",
            _ => null,
        };
        if (failure is null) Log.Info(LogPrefix + "RemoteConfigManager fetch success");
        else Log.Error(LogPrefix + failure);
    }
}
