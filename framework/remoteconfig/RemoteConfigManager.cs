/*
 * Runs the start-up of a remote-value service and its single fetch, and publishes the outcome of
 * each as a status and a token. InitTimeline initialises the service and, if that succeeds and
 * autoFetchConfig is set, calls FetchConfig. The fetch ends in EndFetch, whose status decides
 * whether GetValue may look past the defaults. Defaults must be declared before a key is read, but
 * they need no instance.
 */
using Quarn.RxSystem;
using Quarn.SdkSystem;
using Quarn.Utilities;

namespace Quarn.RemoteConfigSystem;

/// <summary>How far the one fetch of the process has come.</summary>
public enum FetchConfigStatus
{
    /// <summary>
    /// The zero value, and so the status before anything has been asked for.
    /// </summary>
    NotFetch,
    Fetching,
    FetchSuccess,
    FetchFailed,
}

/// <summary>Typed values with local defaults, which one fetch may override. Its state is static.</summary>
public sealed partial class RemoteConfigManager : NodalBehaviour
{
    public RemoteConfigService? remoteConfigService;
    public bool autoFetchConfig = true;

    private static readonly StartUp<InitStatus> startUp = new(nameof(RemoteConfigManager));
    private static readonly WaitToken<FetchConfigStatus> wtFetchConfig = new();
    private static RemoteConfigManager? instance;

    public static RemoteConfigManager? Instance => instance;
    public static InitStatus InitStatus => startUp.Status;
    public static WaitToken<InitStatus> wtInit => startUp.Token;
    public static FetchConfigStatus FetchConfigStatus { get; private set; }

    /// <summary>Starts the fetch, or returns the token of the one already made. A failed one is not repeated.</summary>
    public static WaitToken<FetchConfigStatus> FetchConfig()
    {
        if (instance?.remoteConfigService is not { } service)
        {
            Log.Error(instance is null
                ? "FetchConfigManager Instance not exist"
                : "FetchConfigManager remoteConfigService is null");
            // A separate token that has already ended: the status stays NotFetch and the shared
            // token stays open, so a later call can still make the fetch.
            return WaitToken<FetchConfigStatus>.CreateHasResulted(FetchConfigStatus.FetchFailed);
        }

        if (FetchConfigStatus != FetchConfigStatus.NotFetch) return wtFetchConfig;

        // Set before the service is called, because a fetch that ends at once would otherwise have
        // its outcome overwritten.
        FetchConfigStatus = FetchConfigStatus.Fetching;
        Log.Info("RemoteConfigManager fetching...");
        try
        {
            service.FetchConfig().OnFinish(OnFetchFinished);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Without this a service that throws would leave the status at Fetching and the shared
            // token open.
            EndFetch(FetchConfigStatus.FetchFailed);
        }

        return wtFetchConfig;
    }

    public static WaitToken<FetchConfigStatus> GetWaitTokenFetchConfig() => wtFetchConfig;

    /// <summary>Ends with the status as it is when the fetch has ended or the time is up.</summary>
    public static WaitToken<FetchConfigStatus> GetWaitTokenFetchConfig(float secondsTimeout) =>
        BoundedWait.For(wtFetchConfig, () => FetchConfigStatus, secondsTimeout);

    public void Init() => startUp.Begin(this, InitTimeline());

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance);

    protected override void OnFirstFrame() => Init();

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    /// <summary>
    /// A token that is missing or has no result counts as a failure, just like a result of false.
    /// </summary>
    private static bool Succeeded(WaitToken<bool>? token) => token is { HasResulted: true, Result: true };

    private static void OnFetchFinished(WaitToken<bool> fetch)
    {
        if (Succeeded(fetch))
        {
            Log.Info("RemoteConfigManager fetch success");
            EndFetch(FetchConfigStatus.FetchSuccess);
        }
        else
        {
            Log.Error("RemoteConfigManager fetch failed");
            EndFetch(FetchConfigStatus.FetchFailed);
        }
    }

    private static void EndFetch(FetchConfigStatus outcome)
    {
        // The status goes first, since a listener woken by the token may call GetValue, which
        // reads it.
        FetchConfigStatus = outcome;
        wtFetchConfig.SetResult(outcome);
    }

    private IEnumerator InitTimeline()
    {
        if (remoteConfigService is null)
        {
            startUp.Fail("RemoteConfigManager init failed: remoteConfigService is null");
            yield break;
        }

        WaitToken<bool>? start = null;
        // If Initialize throws, start remains null, and the check below takes that as a failed
        // start.
        Log.Guard(() => start = remoteConfigService.Initialize());
        yield return start;

        if (Succeeded(start))
        {
            Log.Info("RemoteConfigManager init success");
            startUp.End(InitStatus.InitSuccess);
            if (autoFetchConfig) FetchConfig();
        }
        else
        {
            Log.Info("RemoteConfigManager init failed");
            // No fetch is started from here, so unless one is asked for, GetValue goes on
            // returning defaults.
            startUp.End(InitStatus.InitFailed);
        }
    }
}
