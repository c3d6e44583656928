/// <summary>Draws a key from a table of weights in percent. What they leave of 100 draws the fallback.</summary>
public static class RandomExtension
{
    private const float Whole = 100;

    /// <summary>Weights that add up to 100 on paper can fall this far short of it as floats.</summary>
    private const float RoundingSlack = 1e-4f;

    public static string? RandomFromBangTiLe(this Dictionary<string, float> table) =>
        Draw(table, weight => weight, null);

    public static int RandomFromBangTiLe(this Dictionary<int, float> table) => table.RandomFromBangTiLe(-1);

    public static TKey? RandomFromBangTiLe<TKey>(this Dictionary<TKey, float> table, TKey? defaultValue)
        where TKey : notnull => Draw(table, weight => weight, defaultValue);

    /// <summary>Reads each key's weight from its row, under "ti_le".</summary>
    public static string? RandomFromBangTiLe(this Dictionary<string, Dictionary<string, float>> table) =>
        Draw(table, row => row["ti_le"], null);

    /// <summary>The key whose stretch of the range from 0 to 100, both included, holds the roll.</summary>
    internal static TKey? Pick<TKey, TRow>(
        Dictionary<TKey, TRow> table, Func<TRow, float> weightOf, TKey? fallback, float roll) where TKey : notnull
    {
        var sum = 0.0;
        foreach (var (key, row) in table)
        {
            sum += weightOf(row);
            if (roll < sum || sum >= Whole - RoundingSlack) return key;
        }

        return fallback;
    }

    private static TKey? Draw<TKey, TRow>(Dictionary<TKey, TRow> table, Func<TRow, float> weightOf, TKey? fallback)
        where TKey : notnull => Pick(table, weightOf, fallback, Rng.Range(0, Whole));
}
