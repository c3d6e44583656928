using System.Globalization;

namespace DataSystem.Money;

/// <summary>Writes a price in the device's culture, with every digit and no grouping.</summary>
public static class MoneyFormat
{
    public static string Format(decimal amount) => amount.ToString(CultureInfo.CurrentCulture);
}
