namespace DataSystem.Money;

/// <summary>A currency.</summary>
public enum MoneyType
{
    Null = -1,
    Coin,
    Gem,
}

/// <summary>An amount together with its currency.</summary>
public sealed class MoneyObject
{
    public MoneyType moneyType;
    public decimal amount;
}
