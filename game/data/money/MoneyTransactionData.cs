namespace DataSystem.Money;

/// <summary>Whether money is gained or spent.</summary>
public enum MoneyTransactionType
{
    Null = -1,
    Increase,
    Decrease,
}

/// <summary>How a transaction ended.</summary>
public enum MoneyTransactionResult
{
    Null = -1,
    Success,
    NotEnough,
    Cancel,
    Error,
}

/// <summary>One gain or spending. The caller and every listener share the same record.</summary>
public sealed class MoneyTransactionData
{
    public MoneyType moneyType = MoneyType.Null;
    public MoneyTransactionType transactionType = MoneyTransactionType.Null;
    public MoneyTransactionResult result = MoneyTransactionResult.Null;

    /// <summary>As asked for, although a balance keeps whole numbers only.</summary>
    public decimal amount;

    public Dictionary<object, object?>? parameters;

    public string? where
    {
        get => parameters?.GetValueOrDefault(ParametersWhereReason.WhereKey) as string;
        set => (parameters ??= [])[ParametersWhereReason.WhereKey] = value;
    }

    public string? reason
    {
        get => parameters?.GetValueOrDefault(ParametersWhereReason.ReasonKey) as string;
        set => (parameters ??= [])[ParametersWhereReason.ReasonKey] = value;
    }
}
