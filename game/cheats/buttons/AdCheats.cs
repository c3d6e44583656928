using Quarn.AdsSystem;
using Quarn.Services.Ads;

namespace CheatSystem;

/// <summary>Shows an interstitial, and logs how it ended.</summary>
public sealed class ButtonCheat_ShowInter : ButtonCheatBase
{
    protected override void Button_OnClick() => AdsManager.Interstitial.Show("popup_cheat", "show_test")
        .OnFinish(show => Log.Info($"Show Inter Result: {show.Result}"));
}

/// <summary>Shows a rewarded ad that pays nothing, and logs how it ended.</summary>
public sealed class ButtonCheat_ShowRewarded : ButtonCheatBase
{
    protected override void Button_OnClick() => AdsManager.Rewarded.Show("popup_cheat", "show_test")
        .OnFinish(show => Log.Info($"Show Rewarded Result: {show.Result}"));
}

/// <summary>Takes every banner off the screen.</summary>
public sealed class ButtonCheat_HideAllBanner : ButtonCheatBase
{
    protected override void Button_OnClick() => AdsManager.Banner.HideAll();
}

/// <summary>Makes the button of its object open the ad SDK's debugger.</summary>
public sealed class ButtonShowAppLovinMediation : Component
{
    protected override void OnCreate() =>
        GetComponent<Button>()!.OnClick.AddListener(() => MediationSdk.Current.ShowDebugger());
}
