using Quarn.RxSystem;

namespace DataSystem.Money;

/// <summary>A currency: a balance that can be raised and spent, and a stream of successful transactions.</summary>
public abstract class MoneyBase(Subject<MoneyTransactionData>? transactions = null)
{
    protected readonly Subject<MoneyTransactionData> onTransactionInternal = transactions ?? new();

    public Observable<MoneyTransactionData> onTransaction => onTransactionInternal;

    public abstract string Id { get; }

    public abstract decimal Amount { get; protected set; }

    /// <summary>Gives a starting balance, unless any balance has been stored. It is not a transaction.</summary>
    public abstract void SetDefaultAmount(decimal amount);

    public abstract MoneyTransactionData Plus(decimal amount, Dictionary<object, object?>? parameters);

    public abstract MoneyTransactionData Minus(decimal amount, Dictionary<object, object?>? parameters);

    public MoneyTransactionData Plus(decimal amount) => Plus(amount, null);

    public MoneyTransactionData Plus(decimal amount, string? where, string? reason) =>
        Plus(amount, ParametersWhereReason.CreateIfAny(where, reason));

    public MoneyTransactionData Minus(decimal amount) => Minus(amount, null);

    public MoneyTransactionData Minus(decimal amount, string? where, string? reason) =>
        Minus(amount, ParametersWhereReason.CreateIfAny(where, reason));

    public bool IsEnoughAmount(decimal amount) => Amount >= amount;
}
