/*
 * Keeps one live ads manager with its listed networks and a sub-manager for each ad format, and
 * drives their loading over time. OnCreate claims the static instance, OnFirstFrame starts
 * StartTimeline, and that routine starts the networks, drops those that fail, raises IsInitialized
 * and hands over to ReloadTimeline, which repeats the load request at an interval. Static members
 * that read through Live throw while no manager exists, so code that may run early should wait on
 * WaitHasInstance or WaitInitialized. Both wait tokens are static and shared by their waiters.
 */
using Quarn.RxSystem;
using Quarn.Utilities;

namespace Quarn.AdsSystem;

/// <summary>The entry to all ads. It starts the networks, and keeps their placements loaded.</summary>
public sealed class AdsManager : NodalBehaviour
{
    private const int FramesBeforeStart = 5;
    private const float FirstLoadDelay = 1;
    private const float ShortestCheckingInterval = 1;

    private static AdsManager? instance;
    private static WaitToken? wtWaitHasInstance;
    private static WaitToken? wtWaitInitialized;

    /// <summary>The networks, in order of priority. One that fails to start is removed.</summary>
    public List<AdsService?> listAdsService = [];

    /// <summary>
    /// Seconds between load checks. ReloadTimeline builds its wait from this value once, so set it
    /// before the first load.
    /// </summary>
    public float adsCheckingInterval = 10;
    public BannerAdsManager banner = new();
    public InterstitialAdsManager interstitial = new();
    public RewardedAdsManager rewarded = new();
    public AppOpenAdsManager appOpen = new();
    public NativeAdsManager native = new();

    public static AdsManager? Instance => instance;
    public static bool IsInitialized { get; private set; }
    public static float CurrentRealTime => Time.Real;
    public static List<AdsService?> ListAdsService => Live.listAdsService;
    public static BannerAdsManager Banner => Live.banner;
    public static InterstitialAdsManager Interstitial => Live.interstitial;
    public static RewardedAdsManager Rewarded => Live.rewarded;
    public static AppOpenAdsManager AppOpen => Live.appOpen;
    public static NativeAdsManager Native => Live.native;

    /// <summary>The listed networks, without the entries that are empty or have been destroyed.</summary>
    internal static IEnumerable<AdsService> Networks => ListAdsService.Where(network => network.IsAlive())!;

    private static AdsManager Live => instance ?? throw new InvalidOperationException("There is no ads manager");

    private SubAdsManager[] SubManagers => [banner, interstitial, rewarded, appOpen, native];

    /// <summary>
    /// The null check comes first because the properties after it go through Live, which throws
    /// without an instance. Having no manager counts as showing no ad.
    /// </summary>
    public static bool IsShowingAnyFullScreenAds() =>
        instance is not null && (Interstitial.IsShowing || Rewarded.IsShowing || AppOpen.IsShowing);

    /// <summary>Runs every few seconds all through play, and so allocates nothing.</summary>
    public static void LoadAllAdsNotReady()
    {
        // The calls are written out because SubManagers builds a new array each time it is read.
        var live = Live;
        live.banner.LoadAllPlacementNotReady();
        live.interstitial.LoadAllPlacementNotReady();
        live.rewarded.LoadAllPlacementNotReady();
        live.appOpen.LoadAllPlacementNotReady();
        live.native.LoadAllPlacementNotReady();
    }

    /// <summary>
    /// Null when no network matches. If two share an id, the one listed first wins.
    /// </summary>
    public static AdsService? GetAdsService(string serviceId) =>
        Networks.FirstOrDefault(network => network.ServiceId == serviceId);

    public static T? GetAdsService<T>() where T : AdsService => Networks.OfType<T>().FirstOrDefault();

    /// <summary>Throws when the network of that id is of another type.</summary>
    public static T? GetAdsService<T>(string serviceId) where T : AdsService => (T?)GetAdsService(serviceId);

    public static WaitToken WaitHasInstance() => Track(ref wtWaitHasInstance, instance is not null);

    public static void OnHasInstance(Action? callBack) => WaitHasInstance().OnFinish(_ => callBack?.Invoke());

    public static WaitToken WaitInitialized() => Track(ref wtWaitInitialized, IsInitialized);

    /// <summary>
    /// Returns the delegate that was passed in, so a caller can keep hold of a lambda written in
    /// the call.
    /// </summary>
    public static Action? OnInitialized(Action? callBack)
    {
        WaitInitialized().OnFinish(_ => callBack?.Invoke());
        return callBack;
    }

    protected override void OnCreate()
    {
        // The token finishes only on a successful claim, which releases those who asked before the
        // manager existed.
        if (SingleInstance.Claim(this, ref instance)) Track(ref wtWaitHasInstance, isReached: true);
    }

    protected override void OnFirstFrame()
    {
        if (instance == this) StartRoutine(StartTimeline());
    }

    protected override void OnDestroy()
    {
        // The check stops a manager that does not hold the claim from wiping the state of the one
        // that does.
        if (instance == this) (instance, wtWaitHasInstance, wtWaitInitialized) = (null, null, null);
    }

    /// <summary>Brings a token in line with the state that it waits for.</summary>
    private static WaitToken Track(ref WaitToken? token, bool isReached)
    {
        // A finished token is replaced once its state no longer holds, so new waiters do not pass
        // at once.
        if (token is null || (token.IsFinished && !isReached)) token = new WaitToken();
        // An early WaitHasInstance creates an unfinished token, and OnCreate later ends that same
        // token, so its waiters run. The second condition keeps the result from being set twice.
        if (isReached && token.IsUnfinished) token.SetResult();
        return token;
    }

    private IEnumerator StartTimeline()
    {
        foreach (var manager in SubManagers) manager.AdsManager = this;
        for (var i = 0; i < FramesBeforeStart; i++) yield return new WaitForEndOfFrame();

        var starts = new List<(AdsService Network, WaitToken<bool> Token)>();
        foreach (var network in listAdsService)
        {
            // An empty entry is logged but stays in the list; Networks filters it out for readers.
            if (!network.IsAlive()) Log.Error("There is null ads service in the list");
            else starts.Add((network, network.Initialize()));
        }

        // The networks were all started above and initialize side by side, so waiting for them in
        // turn takes about as long as the slowest. Looping over starts also allows removal from
        // listAdsService inside the loop.
        foreach (var (network, token) in starts)
        {
            if (token.IsUnfinished) yield return token;
            // A token that ended without a result counts as a failure, just like a result of
            // false.
            if (token is { HasResulted: true, Result: true }) continue;
            listAdsService.Remove(network);
            Log.Error($"AdsService {network.ServiceId} init failed -> remove");
        }

        // Set before the token ends, so that callbacks released by the token already see
        // IsInitialized as true.
        IsInitialized = true;
        Track(ref wtWaitInitialized, isReached: true);
        yield return new WaitForSecondsRealtime(FirstLoadDelay);
        LoadAllAdsNotReady();
        StartRoutine(ReloadTimeline());
    }

    private IEnumerator ReloadTimeline()
    {
        var shortest = new WaitForSecondsRealtime(ShortestCheckingInterval);
        var interval = new WaitForSecondsRealtime(adsCheckingInterval);
        while (true)
        {
            // Both wait objects are reused, which keeps the loop free of allocations. An interval
            // of 0.2, zero or less waits 1 second, so the loop cannot run every frame.
            yield return adsCheckingInterval < ShortestCheckingInterval ? shortest : interval;
            LoadAllAdsNotReady();
        }
    }
}
