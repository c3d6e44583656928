using Quarn.Services.Ads;

namespace Tests;

/// <summary>An ad SDK that draws nothing, notes its calls, and answers each at once as scripted.</summary>
public sealed class ScriptedMediationSdk : IMediationSdk
{
    public event Action<SdkConfiguration>? Initialized;
    public event Action<AdReport>? Reported;
    public event Action<string, AdInfo>? RevenuePaid;

    public ConsentDialogState ConsentState { get; set; } = ConsentDialogState.DoesNotApply;

    /// <summary>With no answers, the test sends them when it likes.</summary>
    public AdReportKind[] LoadAnswers { get; set; } = [AdReportKind.Loaded];

    /// <inheritdoc cref="LoadAnswers"/>
    public AdReportKind[] ShowAnswers { get; set; } =
        [AdReportKind.Displayed, AdReportKind.RewardReceived, AdReportKind.Hidden];

    public bool ThrowsOnShow { get; set; }
    public bool AnswersFromWorker { get; set; }

    /// <summary>Runs on the caller's thread at the start of each show, so that a test can hold one up.</summary>
    public Action? BeforeShow { get; set; }

    /// <summary>Every call so far, as in "Load Rewarded some_unit".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Call this before the ad network is started.</summary>
    public static ScriptedMediationSdk Install() =>
        (ScriptedMediationSdk)(MediationSdk.Current = new ScriptedMediationSdk());

    public void Send(AdUnitFormat format, string adUnitId, params AdReportKind[] kinds)
    {
        var error = new AdError(AdErrorCode.NoFill, "scripted");
        foreach (var kind in kinds)
            Raise(() => Reported?.Invoke(new AdReport(format, adUnitId, kind) { Error = error }));
    }

    public void Pay(AdInfo info) => Raise(() => RevenuePaid?.Invoke(info.AdUnitId, info));

    public void SetKey(string key) => Calls.Add($"SetKey {key}");

    public void Initialize(string[] adUnitIds)
    {
        Calls.Add($"Initialize {string.Join(' ', adUnitIds)}");
        Raise(() => Initialized?.Invoke(new SdkConfiguration(ConsentState)));
    }

    public void SetHasUserConsent(bool hasConsent) => Calls.Add($"SetHasUserConsent {hasConsent}");

    public void Load(AdUnitFormat format, string adUnitId)
    {
        Calls.Add($"Load {format} {adUnitId}");
        Send(format, adUnitId, LoadAnswers);
    }

    public void Show(AdUnitFormat format, string adUnitId)
    {
        NoteShow($"Show {format} {adUnitId}");
        Send(format, adUnitId, ShowAnswers);
    }

    public void CreateBanner(string adUnitId, BannerAnchor anchor)
    {
        Calls.Add($"CreateBanner {adUnitId} {anchor}");
        Send(AdUnitFormat.Banner, adUnitId, LoadAnswers);
    }

    public void ShowBanner(string adUnitId) => NoteShow($"ShowBanner {adUnitId}");

    public void HideBanner(string adUnitId) => Calls.Add($"HideBanner {adUnitId}");

    public void ShowDebugger() => Calls.Add("ShowDebugger");

    private void NoteShow(string call)
    {
        BeforeShow?.Invoke();
        Calls.Add(call);
        if (ThrowsOnShow) throw new InvalidOperationException("The scripted show broke");
    }

    private void Raise(Action callback)
    {
        if (!AnswersFromWorker)
        {
            callback();
            return;
        }

        var worker = new Thread(() => Log.Guard(callback));
        worker.Start();
        worker.Join();
    }
}
