/*
 * Defines the two currencies as thin subclasses that supply an item id, a type, a text key and the
 * history counters, while MoneyNormal runs the transactions that use them.
 */
using GameItemSystem;
using Quarn.RxSystem;
using Quarn.UserEventHistorySystem;

namespace DataSystem.Money;

/// <summary>Coins, which runs pay and ball models cost.</summary>
public sealed class MoneyCoin(Subject<MoneyTransactionData>? transactions = null) : MoneyNormal(transactions)
{
    public override string Id => GameItemIdDefine.coin;
    public override MoneyType MoneyType => MoneyType.Coin;
    protected override string NotEnoughTextKey => "ban khong du coin";

    /// <summary>
    /// Transact calls this once the new balance is stored, with the amount as asked for: a gain of
    /// 2.5 counts as 2.5.
    /// </summary>
    protected override void UEHistory_PlusMoney(decimal amount) =>
        UEHistory.PlusAmountToday(UEHLibrary.plus_coin, amount);

    /// <summary>
    /// The amount arrives positive here too, so spending 5 raises the minus_coin total by 5.
    /// </summary>
    protected override void UEHistory_MinusMoney(decimal amount) =>
        UEHistory.PlusAmountToday(UEHLibrary.minus_coin, amount);
}

/// <summary>Gems, the second currency.</summary>
public sealed class MoneyGem(Subject<MoneyTransactionData>? transactions = null) : MoneyNormal(transactions)
{
    public override string Id => GameItemIdDefine.gem;
    public override MoneyType MoneyType => MoneyType.Gem;
    protected override string NotEnoughTextKey => "ban khong du gem";

    protected override void UEHistory_PlusMoney(decimal amount) =>
        UEHistory.PlusAmountToday(UEHLibrary.plus_gem, amount);

    protected override void UEHistory_MinusMoney(decimal amount) =>
        UEHistory.PlusAmountToday(UEHLibrary.minus_gem, amount);
}
