using Quarn.RxSystem;

namespace Quarn.AdsSystem.Examples;

/// <summary>Shows an ad of each format at the press of a button, and logs how it ended.</summary>
public sealed class TestAdsSystem : NodalBehaviour
{
    public NativePanel nativePanel = null!;

    public void ShowInterstitial() => LogResult("inter", AdsManager.Interstitial.Show());

    public void ShowRewarded() => LogResult("rewarded", AdsManager.Rewarded.Show());

    public void ShowBanner() => LogResult("banner", AdsManager.Banner.Show());

    public void ShowAppOpen() => LogResult("AppOpen", AdsManager.AppOpen.Show());

    public void HideBanner() => AdsManager.Banner.HideAll();

    public void ShowNative() => nativePanel.Show();

    protected override void OnCreate()
    {
        AdsManager.OnHasInstance(() => Log.Info($"AdsManager On Has Instance: {AdsManager.Instance is not null}"));
        AdsManager.OnInitialized(() => Log.Info($"AdsManager On Initialized: {AdsManager.IsInitialized}"));
    }

    protected override void OnFirstFrame() => Log.Info($"message: {new TestInherit("hello").message}");

    private static void LogResult<T>(string format, WaitToken<T> show) =>
        show.OnFinish(token => Log.Info($"Show {format}: {token.Result}"));
}

/// <summary>Shows that a constructor's value replaces a field's default.</summary>
public class TestBase
{
    public string message = "nothing";

    public TestBase(string message) => this.message = message;
}

/// <summary>Adds nothing to its base.</summary>
public sealed class TestInherit(string message) : TestBase(message);
