/*
 * Gives the ads tests one way to start a manager, show any format and watch its events. Show
 * passes a request to the manager of the format and wraps the typed token in a Shown, whose Result
 * is the name of the outcome; ResultOf runs frames until that name is there. Follow subscribes to
 * the event streams of a format, and each event then lands in both Journal and Records, in the
 * same order. Follow has to be called before the show whose events are wanted.
 */
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.AdsSystem.Core;
using Quarn.LocalizationSystem;
using Quarn.RxSystem;
using Quarn.Services.Ads;

namespace Tests.Advertising;

/// <summary>Lets one test speak of any format: results are names, and every event is a line in a journal.</summary>
public abstract class AdsTest : EngineTest
{
    /// <summary>Ten frames and three seconds, and a little more.</summary>
    protected const double ReloadSeconds = 3.3;

    protected AdsTest() => LocalizationManager.SetLanguage("en");

    protected List<string> Journal { get; } = [];
    protected List<AdsEventDataBase> Records { get; } = [];

    /// <summary>
    /// Needs a living manager. A missing overlay and an inactive one both count as off.
    /// </summary>
    protected static bool IsOverlayOn =>
        AdsManager.Instance!.GetComponentInChildren<ShowingAdsOverlayUI>()?.IsActiveAndEnabled == true;

    /// <summary>Every format has one placement, whose ad unit is named after the format.</summary>
    protected static AppLovinAdsService MediationNetwork() => new()
    {
        serviceId = "net",
        banner = { listPlacementAndroid = [AdsPlacement.CreateDefault("Banner")] },
        interstitial = { listPlacementAndroid = [AdsPlacement.CreateDefault("Interstitial")] },
        rewarded = { listPlacementAndroid = [AdsPlacement.CreateDefault("Rewarded")] },
        appOpen = { listPlacementAndroid = [AdsPlacement.CreateDefault("AppOpen")] },
    };

    /// <summary>
    /// Matches the two enums by name, so AdsFormat.Banner becomes AdUnitFormat.Banner, and a name
    /// without a counterpart would throw. Native takes the spare format on which NativeNetwork
    /// serves it.
    /// </summary>
    protected static AdUnitFormat UnitFormatOf(AdsFormat format) =>
        format == AdsFormat.Native ? NativeNetwork.Format : Enum.Parse<AdUnitFormat>($"{format}");

    /// <summary>
    /// Every format not named here goes to the native manager, which also needs a layout; tests
    /// that want to look at the layout call that manager directly.
    /// </summary>
    protected static Shown Show(AdsFormat format, string? placement = null) => format switch
    {
        AdsFormat.Banner => Shown.Of(AdsManager.Banner.Show(placement, "here", "why")),
        AdsFormat.Interstitial => Shown.Of(AdsManager.Interstitial.Show(placement, "here", "why")),
        AdsFormat.Rewarded => Shown.Of(AdsManager.Rewarded.Show(placement, "here", "why")),
        AdsFormat.AppOpen => Shown.Of(AdsManager.AppOpen.Show(placement, "here", "why")),
        _ => Shown.Of(AdsManager.Native.Show(placement, new NativeLayout(), "here", "why")),
    };

    /// <summary>
    /// Gives out the list itself and not a copy made here, so a test can add a Gate to it.
    /// </summary>
    protected static List<AdsCondition?> ConditionsOf(AdsFormat format) => ManagerOf(format).listCondition;

    protected static AdsManager AddManager(params AdsService?[] networks) => SceneObject.Build(() =>
    {
        var root = new SceneObject("Ads");
        // OfType drops null entries, which cannot be attached, while the manager's list below
        // keeps them. The networks share the manager's root and so share its life across scenes.
        foreach (var network in networks.OfType<AdsService>()) root.AddComponent(network);
        root.AddComponent<ShowingAdsOverlay>();
        return root.AddComponent(new AdsManager { listAdsService = [.. networks] });
    });

    /// <summary>Runs until the first loads have been answered.</summary>
    protected void StartAds(params AdsService?[] networks)
    {
        AddManager(networks);
        RunUntil(() => AdsManager.IsInitialized);
        RunFor(1.5);
    }

    /// <summary>Writes every cell event and phase event of the format into the journal.</summary>
    protected void Follow(AdsFormat format)
    {
        // Reads the streams by reflection, so a new event is followed without a change here. Each
        // public property of the two holders must be a non-null Subject, because the dynamic call
        // picks the generic Follow from its run-time type.
        foreach (var holder in new object[] { ManagerOf(format).Events, ManagerOf(format).PhaseEvents })
        {
            foreach (var stream in holder.GetType().GetProperties())
                Follow((dynamic)stream.GetValue(holder)!, stream.Name);
        }
    }

    protected string ResultOf(Shown shown)
    {
        RunUntil(() => shown.Result is not null);
        return shown.Result!;
    }

    /// <summary>
    /// Relies on AdsManager having a static property with the same name as the format, for example
    /// Rewarded. The result is dynamic because its members are bound at run time, whatever the
    /// manager's type.
    /// </summary>
    private static dynamic ManagerOf(AdsFormat format) => typeof(AdsManager).GetProperty($"{format}")!.GetValue(null)!;

    private void Follow<T>(Subject<T> stream, string name) where T : AdsEventDataBase => stream.Subscribe(record =>
    {
        // Handlers may touch scene objects, so an event raised on another thread counts as a
        // failure.
        Assert.True(QuarnRx.IsMainThread);
        // A record with a validateResult field reports that one, otherwise showResult. With
        // neither, Trim removes the space and the line is the bare event name; a failed show gives
        // "OnAfterShow Failed".
        var result = (typeof(T).GetField("validateResult") ?? typeof(T).GetField("showResult"))?.GetValue(record);
        Journal.Add($"{name} {result}".Trim());
        Records.Add(record);
    });
}

/// <summary>A show of any format.</summary>
public sealed class Shown
{
    /// <summary>Null until the token has ended.</summary>
    public string? Result { get; private set; }

    public static Shown Of<T>(WaitToken<T> token)
    {
        var shown = new Shown();
        // For a token that has already ended the callback runs at once, so tests can read a
        // refusal such as NoAdsServiceReady without running a frame.
        token.OnFinish(ended => shown.Result = $"{ended.Result}");
        return shown;
    }
}

/// <summary>A condition that a test sets.</summary>
public sealed class Gate : AdsCondition
{
    public bool IsOpen { get; init; }
    public int TimesAsked { get; private set; }

    public override bool CanShow()
    {
        // Counts every question, also those answered with no, so a test can tell whether the
        // condition was consulted at all.
        TimesAsked++;
        return IsOpen;
    }
}
