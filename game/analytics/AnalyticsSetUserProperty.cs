/*
 * Mirrors the player's state into analytics user properties. Each static field holds one property,
 * and its setter reads the current value from the config, the open counts, the money or the event
 * history, then hands it to SetIfChanged. SetAll runs every setter and is called at boot and
 * before most events, so it must stay cheap to repeat. The setters can also be called singly.
 */
using DataSystem.Money;
using DataSystem.OpenGame;
using Quarn.AnalyticsSystem;
using Quarn.UserEventHistorySystem;

namespace Game.Analytics;

/// <summary>The game's user properties. Each is sent once a launch, and after that when it has changed.</summary>
public static class AnalyticsSetUserProperty
{
    /// <summary>
    /// The starting value of the number properties. It lies outside the range of real counts, so
    /// that a first value of 0 still differs from it and is sent.
    /// </summary>
    private const int NeverSent = -999;

    private static readonly UserProperty<string> gameConfigId = new("game_config_id", "not_define");
    private static readonly UserProperty<int> numberOfTimeOpenGame = new("session_count", NeverSent);
    private static readonly UserProperty<int> numberOfDayOpenGame = new("login_day_count", NeverSent);
    private static readonly UserProperty<int> coin = new("coin", NeverSent);
    private static readonly UserProperty<int> coinConsumed = new("coin_consumed", NeverSent);
    private static readonly UserProperty<int> totalCoin = new("total_coin", NeverSent);
    private static readonly UserProperty<int> gem = new("gem", NeverSent);
    private static readonly UserProperty<int> gemConsumed = new("gem_consumed", NeverSent);
    private static readonly UserProperty<int> totalGem = new("total_gem", NeverSent);
    private static readonly UserProperty<int> totalRewardAdsWatched = new("rewarded_watched", NeverSent);
    private static readonly UserProperty<int> totalInterstitialAdsWatched = new("inter_watched", NeverSent);

    /// <summary>
    /// Runs the setters in turn. If one throws, those after it are skipped, and the exception is
    /// printed and passed on to the caller.
    /// </summary>
    public static void SetAll()
    {
        try
        {
            SetGameConfigId();
            SetSoLanVaSoNgayMoGame();
            SetCoin();
            SetCoinConsumed();
            SetTotalCoin();
            SetGem();
            SetGemConsumed();
            SetTotalGem();
            SetTotalRewardAdsWatched();
            SetTotalInterstitialAdsWatched();
        }
        catch (Exception exception)
        {
            Console.WriteLine(exception);
            throw;
        }
    }

    public static void SetGameConfigId() => gameConfigId.SetIfChanged(GameConfigLibrary.gameConfigId);

    /// <summary>How many times, and on how many days, the game has been opened.</summary>
    public static void SetSoLanVaSoNgayMoGame()
    {
        numberOfTimeOpenGame.SetIfChanged(OpenGameDI.NumberOfTimeOpenGame);
        numberOfDayOpenGame.SetIfChanged(OpenGameDI.NumberOfDayOpenGame);
    }

    /// <summary>
    /// Reads what the player holds now, so it falls with spending, while the total below comes from
    /// the history of coins gained and does not.
    /// </summary>
    public static void SetCoin() => SetBalance(coin, MoneyDI.Coin);

    /// <summary>
    /// Spending is taken from the history of minus_coin, since the balance alone cannot tell coins
    /// spent from coins never earned.
    /// </summary>
    public static void SetCoinConsumed() => SetTotal(coinConsumed, UEHLibrary.minus_coin);

    public static void SetTotalCoin() => SetTotal(totalCoin, UEHLibrary.plus_coin);

    public static void SetGem() => SetBalance(gem, MoneyDI.Gem);

    public static void SetGemConsumed() => SetTotal(gemConsumed, UEHLibrary.minus_gem);

    public static void SetTotalGem() => SetTotal(totalGem, UEHLibrary.plus_gem);

    public static void SetTotalRewardAdsWatched() => SetTotal(totalRewardAdsWatched, UEHLibrary.watch_rewarded_ads);

    public static void SetTotalInterstitialAdsWatched() =>
        SetTotal(totalInterstitialAdsWatched, UEHLibrary.watch_inter_ads);

    // Balances and totals may outgrow 32 bits. They are clamped, since a report must never stop the game.
    private static void SetBalance(UserProperty<int> property, MoneyBase money) =>
        property.SetIfChanged(int.CreateSaturating(money.Amount));

    /// <summary>
    /// The history event must be the one recorded for that amount, as its name is the only link
    /// between the property and its source.
    /// </summary>
    private static void SetTotal(UserProperty<int> property, string historyEvent) =>
        property.SetIfChanged(int.CreateSaturating(UEHistory.GetTotalAmount(historyEvent)));
}
