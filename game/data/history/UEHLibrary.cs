/*
 * Gives shared names to counted events. They are already trimmed and in lower case, the form to
 * which UEHistory brings a name before using it as a key, so they match the stored keys as they
 * are.
 */
namespace Quarn.UserEventHistorySystem;

/// <summary>The names of the events that the history counts.</summary>
public static class UEHLibrary
{
    public static readonly string plus_gem = "plus_gem";
    public static readonly string plus_coin = "plus_coin";
    public static readonly string minus_gem = "minus_gem";
    public static readonly string minus_coin = "minus_coin";
    public static readonly string online = "online";
    public static readonly string watch_rewarded_ads = "watch_rewarded_ads";
    public static readonly string watch_inter_ads = "watch_inter_ads";
    public static readonly string minus_energy = "minus_energy";
}
