using Quarn.Services.Ads;

namespace Tests;

/// <summary>
/// The local ad stand-in, except that some loads and shows fail at random, the way a real network's do when it has no
/// fill or the screen is busy. The failures come from another thread, as a real SDK's callbacks would.
/// </summary>
public sealed class FlakyMediationSdk(int seed, double failureShare) : IMediationSdk
{
    private readonly Random random = new(seed);

    public event Action<SdkConfiguration>? Initialized
    {
        add => Inner.Initialized += value;
        remove => Inner.Initialized -= value;
    }

    public event Action<AdReport>? Reported;

    public event Action<string, AdInfo>? RevenuePaid
    {
        add => Inner.RevenuePaid += value;
        remove => Inner.RevenuePaid -= value;
    }

    public int Failures { get; private set; }

    // Made on first use, once the engine runs.
    private IMediationSdk Inner
    {
        get
        {
            if (field is not null) return field;
            field = new SceneObject("Local Mediation SDK").AddComponent<LocalMediationSdk>();
            field.Reported += report => Reported?.Invoke(report);
            return field;
        }
    }

    /// <summary>Call this before the ad network is started.</summary>
    public static FlakyMediationSdk Install(int seed, double failureShare) =>
        (FlakyMediationSdk)(MediationSdk.Current = new FlakyMediationSdk(seed, failureShare));

    public void SetKey(string key) => Inner.SetKey(key);

    public void Initialize(string[] adUnitIds) => Inner.Initialize(adUnitIds);

    public void SetHasUserConsent(bool hasConsent) => Inner.SetHasUserConsent(hasConsent);

    public void Load(AdUnitFormat format, string adUnitId)
    {
        if (Fails()) Fail(format, adUnitId, AdReportKind.LoadFailed, AdErrorCode.NoFill);
        else Inner.Load(format, adUnitId);
    }

    public void Show(AdUnitFormat format, string adUnitId)
    {
        if (Fails()) Fail(format, adUnitId, AdReportKind.DisplayFailed, AdErrorCode.ScreenInUse);
        else Inner.Show(format, adUnitId);
    }

    public void CreateBanner(string adUnitId, BannerAnchor anchor) => Inner.CreateBanner(adUnitId, anchor);

    public void ShowBanner(string adUnitId) => Inner.ShowBanner(adUnitId);

    public void HideBanner(string adUnitId) => Inner.HideBanner(adUnitId);

    public void ShowDebugger() => Inner.ShowDebugger();

    private bool Fails()
    {
        lock (random)
            return random.NextDouble() < failureShare;
    }

    private void Fail(AdUnitFormat format, string adUnitId, AdReportKind kind, AdErrorCode code)
    {
        Failures++;
        var report = new AdReport(format, adUnitId, kind) { Error = new AdError(code, "A scripted failure") };
        var worker = new Thread(() => Reported?.Invoke(report)) { Name = "Ad callbacks", IsBackground = true };
        worker.Start();
        worker.Join();
    }
}
