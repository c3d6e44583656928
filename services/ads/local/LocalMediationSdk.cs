/*
 * Plays an ad network inside the game. Calls that touch units or the screen join a queue that
 * OnFrame empties; the timed ones then run as routines that move a LocalAdUnit through its states.
 * A full-screen ad goes from Load and a Loaded report to Show, Displayed, a payment of zero and
 * Hidden, after which its unit is Empty and needs another Load. PlaceholderScreens draws the ads,
 * and reports and payments go out through CallBackFromWorker.
 */
using System.Collections.Concurrent;

namespace Quarn.Services.Ads;

/// <summary>Stands in for the mediation SDK: loads succeed, and every ad is a placeholder that earns nothing.</summary>
public sealed class LocalMediationSdk : NodalBehaviour, IMediationSdk
{
    public const float CountdownSeconds = 3;
    public const float RewardedSeconds = 5;

    private const string NetworkName = "Placeholder";

    private static readonly WaitForSecondsRealtime Moment = new(0.2f);

    // Calls come from any thread, and are carried out in the frame loop.
    private readonly ConcurrentQueue<Action> calls = [];
    /// <summary>
    /// Has no lock, so it may be touched only from queued calls and routines, which run in the
    /// frame loop. Its order is that of the debugger's rows.
    /// </summary>
    private readonly OrderedDictionary<string, LocalAdUnit> units = [];
    /// <summary>
    /// Shared by the full-screen ads of all units; banners neither set nor heed it.
    /// </summary>
    private bool isScreenInUse;
    private bool? hasConsent;

    public event Action<SdkConfiguration>? Initialized;
    public event Action<AdReport>? Reported;
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Given each label that the stand-in draws, to translate its English text.</summary>
    public static Action<Textel>? Translate { get; set; }

    public void SetKey(string key)
    {
        // There is no account for a key to open.
    }

    public void Initialize(string[] adUnitIds) => calls.Enqueue(() => StartRoutine(InitializeTimeline(adUnitIds)));

    public void SetHasUserConsent(bool hasConsent) => this.hasConsent = hasConsent;

    public void Load(AdUnitFormat format, string adUnitId) =>
        calls.Enqueue(() => StartRoutine(LoadTimeline(format, Unit(adUnitId))));

    public void Show(AdUnitFormat format, string adUnitId) =>
        calls.Enqueue(() => StartRoutine(ShowTimeline(format, Unit(adUnitId))));

    public void CreateBanner(string adUnitId, BannerAnchor anchor)
    {
        // Queued ahead of the load, so the strip exists by the time Loaded is reported and a
        // handler may show it at once. A second call for the same unit keeps the first strip and
        // its anchor.
        calls.Enqueue(() => Unit(adUnitId).Banner ??= PlaceholderScreens.Banner(Transform, anchor));
        Load(AdUnitFormat.Banner, adUnitId);
    }

    public void ShowBanner(string adUnitId) => calls.Enqueue(() => SwitchBanner(Unit(adUnitId), isOn: true));

    public void HideBanner(string adUnitId) => calls.Enqueue(() => SwitchBanner(Unit(adUnitId), isOn: false));

    public void ShowDebugger() => calls.Enqueue(() =>
    {
        var states = units.Values.Select(unit => (unit.Id, $"{unit.State}"));
        PlaceholderScreens.Debugger(Transform, [.. states, ("User consent", hasConsent?.ToString() ?? "Not set")]);
    });

    /// <summary>
    /// Only this object's frames empty the queue, and MediationSdk.Current goes on handing out the
    /// same instance, so it must outlive its first scene.
    /// </summary>
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnFrame()
    {
        while (calls.TryDequeue(out var call)) call();
    }

    /// <summary>
    /// Calls back from another thread, as a real SDK does. Waiting for that thread keeps each callback in a known
    /// frame, so that a game on a stepped clock plays out the same every time.
    /// </summary>
    private static void CallBackFromWorker(Action callback)
    {
        var worker = new Thread(() => Log.Guard(callback)) { Name = "Ad callbacks", IsBackground = true };
        worker.Start();
        // The frame loop stands still here, so a handler that waits for the main thread would hang
        // the game. Load and Show only enqueue, and may be called from a handler.
        worker.Join();
    }

    private static AdInfo InfoOf(AdUnitFormat format, LocalAdUnit unit) => new(NetworkName, unit.Id, $"{format}", 0);

    private LocalAdUnit Unit(string id) => units.TryGetValue(id, out var unit) ? unit : units[id] = new LocalAdUnit(id);

    private IEnumerator InitializeTimeline(string[] adUnitIds)
    {
        foreach (var id in adUnitIds) Unit(id);
        yield return Moment;
        // Raised directly, not through a worker, as the interface promises the main thread.
        Initialized?.Invoke(new SdkConfiguration(ConsentDialogState.Applies));
    }

    private IEnumerator LoadTimeline(AdUnitFormat format, LocalAdUnit unit)
    {
        unit.State = LocalAdState.Loading;
        yield return Moment;
        unit.State = LocalAdState.Loaded;
        Report(format, unit, AdReportKind.Loaded);
    }

    private IEnumerator ShowTimeline(AdUnitFormat format, LocalAdUnit unit)
    {
        // A refused show leaves the unit's state alone. While A is on screen, showing A again
        // gives NotLoaded, as its state is Showing, and a loaded B gives ScreenInUse but stays
        // loaded for later.
        if (ObstacleTo(unit) is { } error)
        {
            Report(format, unit, AdReportKind.DisplayFailed, error);
            yield break;
        }

        var isRewarded = format == AdUnitFormat.Rewarded;
        var ad = PlaceholderScreens.FullScreen(Transform, isRewarded ? RewardedSeconds : CountdownSeconds, isRewarded);
        (unit.State, isScreenInUse) = (LocalAdState.Showing, true);
        Report(format, unit, AdReportKind.Displayed);
        Pay(format, unit);
        while (!ad.IsWatchedOut && !ad.WasLeft) yield return null;

        ad.SceneObject.Destroy();
        (unit.State, isScreenInUse) = (LocalAdState.Empty, false);
        // Leaving at 4 of the 5 seconds brings Hidden alone. A reward is reported before Hidden,
        // so a handler of Hidden can already know the outcome.
        if (isRewarded && ad.IsWatchedOut) Report(format, unit, AdReportKind.RewardReceived);
        Report(format, unit, AdReportKind.Hidden);
    }

    private AdError? ObstacleTo(LocalAdUnit unit)
    {
        if (unit.State != LocalAdState.Loaded) return new AdError(AdErrorCode.NotLoaded, "No ad is loaded");
        return isScreenInUse ? new AdError(AdErrorCode.ScreenInUse, "Another ad is on screen") : null;
    }

    private void SwitchBanner(LocalAdUnit unit, bool isOn)
    {
        // Repeating ShowBanner ends here, so one appearance is paid once; hiding the strip and
        // showing it again pays again.
        if (unit.Banner is not { } banner || banner.ActiveSelf == isOn) return;
        banner.SetActive(isOn);
        unit.State = isOn ? LocalAdState.Showing : LocalAdState.Loaded;
        if (isOn) Pay(AdUnitFormat.Banner, unit);
    }

    private void Report(AdUnitFormat format, LocalAdUnit unit, AdReportKind kind, AdError? error = null) =>
        CallBackFromWorker(() => Reported?.Invoke(new AdReport(format, unit.Id, kind)
        {
            Error = error,
            Info = InfoOf(format, unit),
            Reward = kind == AdReportKind.RewardReceived ? new AdReward("reward", 1) : null,
        }));

    private void Pay(AdUnitFormat format, LocalAdUnit unit) =>
        CallBackFromWorker(() => RevenuePaid?.Invoke(unit.Id, InfoOf(format, unit)));
}
