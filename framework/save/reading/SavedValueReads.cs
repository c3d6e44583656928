using System.Globalization;

namespace Quarn.SaveGameSystem;

/// <summary>
/// How the game reads its own saved values. A value of the wrong kind, out of its range or unreadable gives the
/// default, says so once, and is put back in its own kind, so that the next write of its document mends the file.
/// </summary>
/// <remarks>
/// The store's typed reads throw on such a value, which is right for a caller that must know; a player's save from
/// another version, a hand edit or a half-restored backup must not keep the game from starting.
/// </remarks>
public static class SavedValueReads
{
    private const NumberStyles WholeNumber = NumberStyles.Integer;
    private const NumberStyles AnyNumber = NumberStyles.Float;

    public static int ReadInt(this SGNode node, int defaultValue = 0, Func<int, bool>? isValid = null) => Read(
        node, defaultValue, isValid, GetWhole, static (node, value) => node.SetInt(value),
        static text => ParseNumber<int>(text, WholeNumber));

    public static long ReadLong(this SGNode node, long defaultValue = 0, Func<long, bool>? isValid = null) => Read(
        node, defaultValue, isValid, GetWhole, static (node, value) => node.SetLong(value),
        static text => ParseNumber<long>(text, WholeNumber));

    public static float ReadFloat(this SGNode node, float defaultValue = 0, Func<float, bool>? isValid = null) => Read(
        node, defaultValue, value => float.IsFinite(value) && (isValid?.Invoke(value) ?? true),
        static (node, fallback) => node.GetFloat(fallback), static (node, value) => node.SetFloat(value),
        static text => ParseNumber<float>(text, AnyNumber));

    public static decimal ReadDecimal(
        this SGNode node, decimal defaultValue = 0, Func<decimal, bool>? isValid = null) => Read(
        node, defaultValue, isValid, static (node, fallback) => node.GetDecimal(fallback), static (node, value) =>
            node.SetDecimal(value), static text => ParseNumber<decimal>(text, AnyNumber));

    public static BigInteger ReadBigInt(
        this SGNode node, BigInteger defaultValue = default, Func<BigInteger, bool>? isValid = null) => Read(
        node, defaultValue, isValid, static (node, fallback) => node.GetBigInt(fallback), static (node, value) =>
            node.SetBigInt(value), static text => ParseNumber<BigInteger>(text, WholeNumber));

    public static bool ReadBool(this SGNode node, bool defaultValue = false) => Read(
        node, defaultValue, null, static (node, fallback) => node.GetBool(fallback),
        static (node, value) => node.SetBool(value), ParseBool);

    /// <summary>A stored null reads as null, as the store's own read gives it.</summary>
    public static string? ReadString(this SGNode node, string? defaultValue = "") => Read(
        node, defaultValue, null, static (node, fallback) => node.GetString(fallback),
        static (node, value) => node.SetString(value), static _ => null);

    public static DateTime ReadDateTime(this SGNode node, DateTime defaultValue = default) => Read(
        node, defaultValue, null, static (node, fallback) => node.GetDateTime(fallback),
        static (node, value) => node.SetDateTime(value), static _ => null);

    /// <summary>The keys from the root down, as a player editing the file would look for the value.</summary>
    public static string KeyPath(this SGNode node) =>
        node.Parent is { } parent ? parent.KeyPath() + "/" + node.Key : node.Key;

    private static T Read<T>(
        SGNode node, T defaultValue, Func<T, bool>? isValid, Func<SGNode, T, T> read, Action<SGNode, T> write,
        Func<string, Box<T>?> fromText)
    {
        // The store has said so already and holds a 0 in its place, which may be no default of this reader.
        if (node.holdsUnreadableValue)
        {
            write(node, defaultValue);
            return defaultValue;
        }

        string problem;
        var value = defaultValue;
        try
        {
            value = read(node, defaultValue);
            if (isValid?.Invoke(value) ?? true)
                return value;
            problem = "is out of range";
            value = defaultValue;
        }
        catch (Exception exception) when (exception is InvalidOperationException or OverflowException
            or FormatException)
        {
            problem = $"cannot be read as {typeof(T).Name} ({exception.Message})";
            // Text that plainly holds the number, such as "7", is taken at its word rather than lost.
            if (node.NodeType == NodeType.String && fromText(node.GetString() ?? "") is { } parsed
                && (isValid?.Invoke(parsed.Value) ?? true))
                value = parsed.Value;
        }

        Log.Warning($"The saved value \"{node.KeyPath()}\" {problem}, so it reads as {Describe(value)}");
        write(node, value);
        return value;
    }

    /// <summary>
    /// Through a big integer, because the store's read saturates a float and cuts a long down to fit, which would turn
    /// 1e30 into a count that the next increment takes below zero.
    /// </summary>
    private static T GetWhole<T>(SGNode node, T defaultValue) where T : IBinaryInteger<T> =>
        node.NodeType == NodeType.Undefined ? defaultValue : T.CreateChecked(node.GetBigInt());

    private static Box<T>? ParseNumber<T>(string text, NumberStyles styles) where T : INumberBase<T> =>
        T.TryParse(text.Trim(), styles, CultureInfo.InvariantCulture, out var number) ? new Box<T>(number) : null;

    private static Box<bool>? ParseBool(string text) =>
        bool.TryParse(text.Trim(), out var flag) ? new Box<bool>(flag)
        : ParseNumber<long>(text, WholeNumber) is { } number ? new Box<bool>(number.Value != 0)
        : null;

    private static string Describe<T>(T value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        DateTime date => date.ToString("dd-MM-yyyy HH:mm:ss", CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>A parsed value, which may itself be the type's default.</summary>
    private sealed record Box<T>(T Value);
}
