/*
 * Listens to the money system's transactions from the first frame until it is destroyed.
 * OnTransaction drops those that did not succeed and picks a pair of events by currency, then
 * Report picks one of the pair by direction. An unknown currency or direction is logged as an
 * error and sends nothing.
 */
using DataSystem.Money;
using Quarn.RxSystem;

namespace Game.Analytics;

/// <summary>Reports every successful money transaction as an event, for as long as it exists.</summary>
public sealed class AnalyticsLogMoneyOnChanged : NodalBehaviour
{
    /// <summary>
    /// Stays null if the object is destroyed before its first frame, hence the null check in
    /// OnDestroy.
    /// </summary>
    private Disposable? subscription;

    /// <summary>
    /// The signature shared by the four coin and gem events, which lets Report take them as
    /// arguments.
    /// </summary>
    private delegate void MoneyEvent(decimal amount, string? where, string? reason);

    protected override void OnFirstFrame() => subscription = MoneyDI.onTransaction.Subscribe(OnTransaction);

    protected override void OnDestroy() => subscription?.Dispose();

    private static void OnTransaction(MoneyTransactionData data)
    {
        if (data.result != MoneyTransactionResult.Success) return;

        if (data.moneyType == MoneyType.Coin)
            Report(data, AnalyticsLogEventLibrary.PlusCoin, AnalyticsLogEventLibrary.MinusCoin);
        else if (data.moneyType == MoneyType.Gem)
            Report(data, AnalyticsLogEventLibrary.PlusGem, AnalyticsLogEventLibrary.MinusGem);
        else
            Log.Error($"Chưa code loại money này: {data.moneyType}");
    }

    private static void Report(MoneyTransactionData data, MoneyEvent plus, MoneyEvent minus)
    {
        if (data.transactionType == MoneyTransactionType.Increase) plus(data.amount, data.where, data.reason);
        else if (data.transactionType == MoneyTransactionType.Decrease) minus(data.amount, data.where, data.reason);
        else Log.Error($"Chưa code loại transaction type này: {data.transactionType}");
    }
}
