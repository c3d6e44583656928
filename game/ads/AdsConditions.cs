using DataSystem;
using DataSystem.Ads;
using DataSystem.OpenGame;
using Game.Analytics;
using Quarn.AdsSystem;

namespace Game.Ads;

/// <summary>Keeps an interstitial at a distance from the last interstitial and the last rewarded ad.</summary>
public sealed class InterstitialConditionTime : AdsCondition
{
    public override bool CanShow()
    {
        var now = AdsManager.CurrentRealTime;
        return now - AdsManager.Interstitial.LastRealTimeEndShowSuccess >= GameConfigLibrary.interInterval
            && now - AdsManager.Rewarded.LastRealTimeEndShowSuccess >= GameConfigLibrary.interIntervalFromRewarded;
    }
}

/// <summary>Keeps an app-open ad at a distance from the last full-screen ad of any format.</summary>
public sealed class AppOpenAdsConditionTime : AdsCondition
{
    public override bool CanShow()
    {
        var (now, interval) = (AdsManager.CurrentRealTime, GameConfigLibrary.appOpenAdsInterval);
        return now - AdsManager.Interstitial.LastRealTimeEndShowSuccess >= interval
            && now - AdsManager.Rewarded.LastRealTimeEndShowSuccess >= interval
            && now - AdsManager.AppOpen.LastRealTimeEndShowSuccess >= interval;
    }
}

/// <summary>Spares the first runs of the endless mode.</summary>
public sealed class InterstitialConditionEndlessPlayedCount : AdsCondition
{
    public override bool CanShow() => Scenes.ActiveName != SceneNames.EndlessMode
        || EndlessModeDI.PlayedCount >= GameConfigLibrary.endlessPlayedCountStartInter;
}

/// <summary>Spares the first starts of the game.</summary>
public sealed class AdsConditionNumberTimeOpenGame : AdsCondition
{
    public int minNumberTimeOpenGame = 2;

    public override bool CanShow() => OpenGameDI.NumberOfTimeOpenGame >= minNumberTimeOpenGame;
}

/// <summary>Spares a player who has had the ads removed.</summary>
public sealed class AdsConditionRemovedAdsForever : AdsCondition
{
    public override bool CanShow() => !AdsDI.IsRemovedAdsForever();
}
