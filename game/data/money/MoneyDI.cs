/*
 * Gives callers one entry point to both currencies, picked by item id or by MoneyType. Each call
 * finds the currency object and passes the work to it; that object changes the balance and emits
 * on the subject that both share. An unknown item id throws, whereas an unknown MoneyType is only
 * logged.
 */
using GameItemSystem;
using Quarn.RxSystem;

namespace DataSystem.Money;

/// <summary>The player's two currencies, and the one stream of their transactions.</summary>
public static class MoneyDI
{
    /// <summary>
    /// Static fields are set in the order written, so this one must stay above Coin and Gem. Below
    /// them it would still be null when passed, and each currency would make a subject of its own
    /// that listeners here never hear.
    /// </summary>
    public static readonly Subject<MoneyTransactionData> onTransaction = new();
    public static readonly MoneyCoin Coin = new(onTransaction);
    public static readonly MoneyGem Gem = new(onTransaction);

    public static MoneyTransactionData PlusMoney(
        string itemId, decimal amount, Dictionary<object, object?>? parameters = null) =>
        CurrencyOf(itemId).Plus(amount, parameters);

    public static MoneyTransactionData PlusMoney(string itemId, decimal amount, string? where, string? reason) =>
        CurrencyOf(itemId).Plus(amount, where, reason);

    public static MoneyTransactionData MinusMoney(
        string itemId, decimal amount, Dictionary<object, object?>? parameters = null) =>
        CurrencyOf(itemId).Minus(amount, parameters);

    public static MoneyTransactionData MinusMoney(string itemId, decimal amount, string? where, string? reason) =>
        CurrencyOf(itemId).Minus(amount, where, reason);

    /// <summary>
    /// Matches the exact text, case included, and gives false for null. An id that fails here makes
    /// PlusMoney and MinusMoney throw.
    /// </summary>
    public static bool IsMoneyId(string? id) => id is GameItemIdDefine.coin or GameItemIdDefine.gem;

    /// <inheritdoc cref="MoneyNormal.NotifyTransactionData"/>
    public static void NotifyMoneyTransactionData(MoneyTransactionData data, bool notifyWhenSuccess) =>
        CurrencyOf(data.moneyType, "Chưa code loại MoneyType này: ")?.NotifyTransactionData(data, notifyWhenSuccess);

    public static decimal GetAmount(MoneyType moneyType) =>
        CurrencyOf(moneyType, "Not code for money type: ")?.Amount ?? 0;

    private static MoneyNormal CurrencyOf(string itemId) => itemId switch
    {
        GameItemIdDefine.coin => Coin,
        GameItemIdDefine.gem => Gem,
        _ => throw new NotSupportedException("Not support this money: " + itemId),
    };

    private static MoneyNormal? CurrencyOf(MoneyType moneyType, string error)
    {
        if (moneyType == MoneyType.Coin) return Coin;
        if (moneyType == MoneyType.Gem) return Gem;
        Log.Error(error + moneyType);
        return null;
    }
}
