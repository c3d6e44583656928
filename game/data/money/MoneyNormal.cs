/*
 * Runs a currency on top of one singleton inventory item. Plus and Minus both go through Transact,
 * which judges the amount, stores the new balance, adds to the history and then emits the record.
 * Storing already raises InventoryDI.OnGameItemChanged, so listeners there are called before the
 * history is updated. A transaction that is refused returns its result and emits nothing.
 */
using GameItemSystem;
using Quarn.LocalizationSystem;
using Quarn.RxSystem;
using Quarn.ToastSystem;

namespace DataSystem.Money;

/// <summary>A currency whose balance is an item of the inventory, and whose transactions the history counts.</summary>
public abstract class MoneyNormal(Subject<MoneyTransactionData>? transactions = null) : MoneyBase(transactions)
{
    public override decimal Amount
    {
        // GetAmount gives a long, so the balance read is whole, and it is 0 while nothing is
        // stored.
        get => InventoryDI.Singleton.GetAmount(Id);
        protected set => TryStore(value);
    }

    public abstract MoneyType MoneyType { get; }

    protected abstract string NotEnoughTextKey { get; }

    public override void SetDefaultAmount(decimal amount)
    {
        // A stored 0 counts as defined, so a player who has spent everything does not get the
        // starting balance again.
        if (InventoryDI.Singleton.IsAmountUndefined(Id)) InventoryDI.Add(Id, (long)amount);
    }

    public override MoneyTransactionData Plus(decimal amount, Dictionary<object, object?>? parameters) =>
        Transact(MoneyTransactionType.Increase, amount, parameters);

    public override MoneyTransactionData Minus(decimal amount, Dictionary<object, object?>? parameters) =>
        Transact(MoneyTransactionType.Decrease, amount, parameters);

    /// <summary>Tells the player in a toast how a transaction ended.</summary>
    public void NotifyTransactionData(MoneyTransactionData data, bool notifyWhenSuccess)
    {
        Dictionary<MoneyTransactionResult, string?> texts = new()
        {
            [MoneyTransactionResult.Success] = LocalizationManager.GetText("thanh toan thanh cong"),
            [MoneyTransactionResult.NotEnough] = LocalizationManager.GetText(NotEnoughTextKey),
            [MoneyTransactionResult.Error] = LocalizationManager.GetText("da co loi xay ra, thu lai sau"),
            [MoneyTransactionResult.Cancel] = LocalizationManager.GetText("giao dich bi huy"),
        };

        // MoneyTransactionResult.Null has no entry in the table, so it is logged instead of shown.
        // The failures listed are shown whatever notifyWhenSuccess says.
        if (!texts.TryGetValue(data.result, out var text))
            Log.Error("Chưa code loại MoneyChangeResult này: " + data.result);
        else if (notifyWhenSuccess || data.result != MoneyTransactionResult.Success)
            ToastMultiple.Show(text);
    }

    protected abstract void UEHistory_PlusMoney(decimal amount);

    protected abstract void UEHistory_MinusMoney(decimal amount);

    private MoneyTransactionData Transact(
        MoneyTransactionType type, decimal amount, Dictionary<object, object?>? parameters)
    {
        // With a balance of 10, spending 12 gives NotEnough, spending 10 succeeds and leaves 0,
        // and an amount below 0 gives Error for gains and spendings alike.
        var isGain = type == MoneyTransactionType.Increase;
        var data = new MoneyTransactionData
        {
            moneyType = MoneyType,
            transactionType = type,
            amount = amount,
            parameters = parameters,
            result = amount switch
            {
                < 0 => MoneyTransactionResult.Error,
                > 0 when !isGain && !IsEnoughAmount(amount) => MoneyTransactionResult.NotEnough,
                _ => MoneyTransactionResult.Success,
            },
        };
        // An amount of 0 is a success that stores, counts and emits nothing.
        if (amount == 0 || data.result != MoneyTransactionResult.Success) return data;

        // Listeners read the balance and the totals, so both are up to date before the event.
        if (!TryStore(isGain ? Amount + amount : Amount - amount))
        {
            data.result = MoneyTransactionResult.Error;
            return data;
        }

        if (isGain) UEHistory_PlusMoney(amount);
        else UEHistory_MinusMoney(amount);
        onTransactionInternal.Emit(data);
        return data;
    }

    /// <summary>
    /// The cast drops the fraction: 10 plus 2.5 is stored as 12. A balance beyond the range of long
    /// throws OverflowException rather than returning false.
    /// </summary>
    private bool TryStore(decimal balance) => InventoryDI.Singleton.SetAmount(Id, (long)balance);
}
