/*
 * Gives each game event a method of its own, which fixes the name and parameters and picks the
 * route. Plain events use Send, while milestones and shown ads use SendAttributed, so that the
 * attribution SDK hears of them too. Challenge, level and money events pass through shared helpers
 * that keep their parameters alike. Callers decide when a milestone has been reached, as nothing
 * is counted or remembered here.
 */
using System.Globalization;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.Services.Firebase;

namespace Game.Analytics;

/// <summary>Every event that the game can send. Reports rely on the names, types and order written here.</summary>
public static partial class AnalyticsLogEventLibrary
{
    /// <summary>
    /// The least width of a level text: 7 becomes "007" and 42 becomes "042". PadLeft never
    /// shortens, so 1000 stays "1000", which sorts before "999".
    /// </summary>
    private const int LevelDigits = 3;

    public static void OpenApp() => Send("open_app");

    public static void StartPlayEndlessMode(long playedCount) =>
        Send("start_play_endless_mode", new() { ["played_count"] = playedCount });

    public static void EndPlayEndlessMode(long playedCount, long score) =>
        Send("end_play_endless_mode", new() { ["played_count"] = playedCount, ["score"] = score });

    /// <summary>
    /// The score is part of the name, so each threshold is an event of its own: 500 gives
    /// "af_500_point".
    /// </summary>
    public static void ReachXScoreInEndlessModeIn24H(long point) => SendAttributed($"af_{point}_point");

    public static void StartPlayChallengeMode(int level, int attemptNumber) =>
        SendChallenge("start_play_challenge_mode", level, attemptNumber);

    public static void WinChallengeMode(int level, int attemptNumber) =>
        SendChallenge("win_challenge_mode", level, attemptNumber);

    public static void LoseChallengeMode(int level, int attemptNumber) =>
        SendChallenge("lose_challenge_mode", level, attemptNumber);

    public static void ClickButtonChallengeAtMainMenu() => Send("challenge_click");

    /// <summary>
    /// An attempt goes to analytics alone, while the show that may follow it is also sent to the
    /// attribution SDK.
    /// </summary>
    public static void CallShowInter() => Send("inter_attempt");

    public static void ShowInter() => SendAttributed("af_inters");

    public static void CallShowRewarded() => Send("reward_attempt");

    public static void ShowRewarded() => SendAttributed("af_reward");

    public static void ShowAppOpenAds() => SendAttributed("af_AOA");

    public static void BannerAdsImpression() => Send("banner_ads_impression");

    public static void WatchedXRewardedIn24H(int total) => SendAttributed($"af_rewarded_{total}_d0");

    /// <summary>Goes straight to the two SDKs, so revenue is reported whether or not the manager has started.</summary>
    public static void AdImpression(OnAppLovinAdsPaidData data) => SendRevenue(
        "ad_impression",
        "af_ad_revenue",
        new FirebaseParameter("ad_platform", "AppLovin"),
        new FirebaseParameter("ad_source", data.adSourceName),
        new FirebaseParameter("ad_unit_name", data.adUnit),
        new FirebaseParameter("ad_format", data.adFormat),
        new FirebaseParameter("value", data.revenue),
        new FirebaseParameter("currency", data.currency));

    /// <summary>
    /// Refreshes the user properties before it is sent. The other three money events pass false, so
    /// the change they report reaches the properties at the next refresh.
    /// </summary>
    public static void PlusCoin(decimal amount, string? where, string? reason) =>
        LogEvent("plus_coin", MoneyParameters(amount, where, reason), setAllUserProperty: true);

    public static void MinusCoin(decimal amount, string? where, string? reason) =>
        LogEvent("minus_coin", MoneyParameters(amount, where, reason), setAllUserProperty: false);

    public static void PlusGem(decimal amount, string? where, string? reason) =>
        LogEvent("plus_gem", MoneyParameters(amount, where, reason), setAllUserProperty: false);

    public static void MinusGem(decimal amount, string? where, string? reason) =>
        LogEvent("minus_gem", MoneyParameters(amount, where, reason), setAllUserProperty: false);

    public static void StartCampLevel(int level) => SendCampLevel("start_level", "Start CampLevel", level);

    public static void WinCampLevel(int level) => SendCampLevel("win_level", "Win CampLevel", level);

    public static void LoseCampLevel_Running(int level) =>
        SendCampLevel("lose_level_running", "Lose CampLevel Running", level);

    public static void LoseCampLevel_Battle(int level) =>
        SendCampLevel("lose_level_battle", "Lose CampLevel Battle", level);

    public static void WinXCampLevelIn24H(int xLevel) => SendAttributed($"af_pass_{xLevel}lv_d0");

    /// <summary>
    /// Unlike the 24-hour milestone, this goes to analytics alone. The level is not padded here: 7
    /// gives "level_finished7".
    /// </summary>
    public static void WinXCampLevelInLifeTime(int xLevel) => Send($"level_finished{xLevel}");

    /// <summary>Padded with zeros, so that levels sort as texts.</summary>
    public static string GetLevelString(int level) =>
        level.ToString(CultureInfo.InvariantCulture).PadLeft(LevelDigits, '0');

    /// <summary>
    /// Sends the level as padded text but the attempt as a number, so a report has to treat the two
    /// differently.
    /// </summary>
    private static void SendChallenge(string eventName, int level, int attemptNumber) =>
        Send(eventName, new() { ["level"] = GetLevelString(level), ["attempt_number"] = attemptNumber });

    /// <summary>
    /// The title is for the local log only, and analytics receives the event name and the padded
    /// level.
    /// </summary>
    private static void SendCampLevel(string eventName, string logTitle, int level)
    {
        Log.Info($"{logTitle}: {GetLevelString(level)}");
        Send(eventName, new() { ["level"] = GetLevelString(level) });
    }

    private static Dictionary<string, object> MoneyParameters(decimal amount, string? where, string? reason)
    {
        Dictionary<string, object> parameters = [];
        // A null or empty text leaves its key out altogether, so an event may carry the amount
        // alone.
        if (!string.IsNullOrEmpty(where)) parameters["where"] = where;
        if (!string.IsNullOrEmpty(reason)) parameters["reason"] = reason;
        // Drops the fraction and clamps to the range of int instead of throwing: 12.9 becomes 12,
        // and 3,000,000,000 becomes 2,147,483,647.
        parameters["amount"] = int.CreateSaturating(amount);
        return parameters;
    }
}
