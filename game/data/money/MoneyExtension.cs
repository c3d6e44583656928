/*
 * Converts currency names to MoneyType and writes amounts in the invariant culture, alone or with
 * the icon tag after or before them.
 */
using System.Globalization;
using GameItemSystem;

namespace DataSystem.Money;

/// <summary>Currencies and amounts as text, the same in every culture.</summary>
public static class MoneyExtension
{
    private static readonly Dictionary<string, MoneyType> typesById = new()
    {
        [GameItemIdDefine.coin] = MoneyType.Coin,
        [GameItemIdDefine.gem] = MoneyType.Gem,
    };

    public static MoneyType FromString(string text)
    {
        var id = text.ToLowerInvariant();
        if (typesById.TryGetValue(id, out var moneyType)) return moneyType;
        Log.Error("Chưa code loại money này: " + id);
        return MoneyType.Null;
    }

    /// <summary>The rich-text tag that draws the currency's icon.</summary>
    public static string GetTextIcon(this MoneyType moneyType) => moneyType switch
    {
        MoneyType.Coin => "<sprite=\"coin\" index=0>",
        MoneyType.Gem => "<sprite=\"gem\" index=0>",
        _ => " Null",
    };

    /// <summary>
    /// At most two decimals are kept: 1234.567 gives 1,234.57 with the separator and 1234.57
    /// without, and 5 gives 5. The currency does not affect the result.
    /// </summary>
    public static string ToString(this MoneyType moneyType, decimal amount, bool thousandsSeparator) =>
        amount.ToString(thousandsSeparator ? "#,##0.##" : "0.##", CultureInfo.InvariantCulture);

    public static string ToStringWithIcon(this MoneyType moneyType, decimal amount, bool thousandsSeparator) =>
        moneyType.ToString(amount, thousandsSeparator) + moneyType.GetTextIcon();

    public static string ToStringWithIconReverse(this MoneyType moneyType, decimal amount, bool thousandsSeparator) =>
        moneyType.GetTextIcon() + moneyType.ToString(amount, thousandsSeparator);
}
