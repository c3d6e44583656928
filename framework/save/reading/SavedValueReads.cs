using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quarn.SaveGameSystem;

/// <summary>
/// How the game reads its own saved values: never throwing, and never at the cost of a value that was right. Each
/// gives what the store's own read gives wherever that read gives anything. A value that the store cannot read at all
/// gives the default, or the number that its text plainly holds, and is set back in the reader's kind so that the
/// next write of its document mends the file. A value that the store reads but that does not fit the kind asked for,
/// that the caller cannot use, or whose type this version does not know gives the default for the read and stays in
/// the file as it came. Each fault is told once.
/// </summary>
/// <remarks>
/// The store's typed reads (<see cref="SGNode.GetInt"/> and the rest, with the save tree) mend nothing and throw on
/// such a value, which is right for a caller that must know; a save from another version, a hand edit or a
/// half-restored backup must not keep the game from starting.
/// </remarks>
public static class SavedValueReads
{
    private const NumberStyles WholeNumber = NumberStyles.Integer;
    private const NumberStyles AnyNumber = NumberStyles.Float;

    private static readonly Func<float, bool> Finite = float.IsFinite;

    // A value left in the file is met again at each read, and one warning for it is enough.
    private static readonly ConditionalWeakTable<SGNode, string> toldOf = [];

    public static int ReadIntOrMend(this SGNode node, int defaultValue = 0, Func<int, bool>? isUsable = null) =>
        Read(node, defaultValue, isUsable, static (node, fallback) => FloatAs<int>(node) ?? node.GetInt(fallback),
            static (node, value) => node.SetInt(value), static text => ParseNumber<int>(text, WholeNumber));

    public static long ReadLongOrMend(this SGNode node, long defaultValue = 0, Func<long, bool>? isUsable = null) =>
        Read(node, defaultValue, isUsable, static (node, fallback) => FloatAs<long>(node) ?? node.GetLong(fallback),
            static (node, value) => node.SetLong(value), static text => ParseNumber<long>(text, WholeNumber));

    /// <summary>A float that is infinite or not a number is of no use to a sum, and reads as the default.</summary>
    public static float ReadFloatOrMend(this SGNode node, float defaultValue = 0, Func<float, bool>? isUsable = null) =>
        Read(node, defaultValue, isUsable is null ? Finite : value => float.IsFinite(value) && isUsable(value),
            static (node, fallback) => node.GetFloat(fallback), static (node, value) => node.SetFloat(value),
            static text => ParseNumber<float>(text, AnyNumber));

    public static decimal ReadDecimalOrMend(
        this SGNode node, decimal defaultValue = 0, Func<decimal, bool>? isUsable = null) => Read(
        node, defaultValue, isUsable, static (node, fallback) => FloatAs<decimal>(node) ?? node.GetDecimal(fallback),
        static (node, value) => node.SetDecimal(value), static text => ParseNumber<decimal>(text, AnyNumber));

    public static BigInteger ReadBigIntOrMend(
        this SGNode node, BigInteger defaultValue = default, Func<BigInteger, bool>? isUsable = null) => Read(
        node, defaultValue, isUsable, static (node, fallback) => FloatAs<BigInteger>(node) ?? node.GetBigInt(fallback),
        static (node, value) => node.SetBigInt(value), static text => ParseNumber<BigInteger>(text, WholeNumber));

    /// <summary>As the store reads a bool: a whole number that is not 0, so a long counts by its low 32 bits.</summary>
    public static bool ReadBoolOrMend(this SGNode node, bool defaultValue = false) => Read(
        node, defaultValue, null, static (node, fallback) => (FloatAs<int>(node) ?? node.GetInt(fallback ? 1 : 0)) != 0,
        static (node, value) => node.SetBool(value), ParseBool);

    /// <summary>A stored null reads as null, as the store's own read gives it.</summary>
    public static string? ReadStringOrMend(this SGNode node, string? defaultValue = "") => Read(
        node, defaultValue, null, static (node, fallback) => node.GetString(fallback),
        static (node, value) => node.SetString(value), static _ => null);

    public static DateTime ReadDateTimeOrMend(this SGNode node, DateTime defaultValue = default) => Read(
        node, defaultValue, null, static (node, fallback) => node.GetDateTime(fallback),
        static (node, value) => node.SetDateTime(value), static _ => null);

    /// <summary>The keys from the root down, as a player editing the file would look for the value.</summary>
    public static string KeyPath(this SGNode node) =>
        node.Parent is { } parent ? parent.KeyPath() + "/" + node.Key : node.Key;

    /// <summary>
    /// Whether the node holds a value of a type that this version does not know, which a newer version may have written
    /// and must find again.
    /// </summary>
    internal static bool HoldsUnknownType(this SGNode node) =>
        node.foreignValue is not null || !Enum.IsDefined(node.NodeType);

    private static T Read<T>(
        SGNode node, T defaultValue, Func<T, bool>? isUsable, Func<SGNode, T, T> read, Action<SGNode, T> write,
        Func<string, Box<T>?> fromText)
    {
        if (node.HoldsUnknownType())
            return Keep(node, defaultValue, "has a type that this version does not know");

        // The store has said so already and holds a 0 in its place, which may be no default of this reader.
        if (node.holdsUnreadableValue)
        {
            write(node, defaultValue);
            return defaultValue;
        }

        try
        {
            var value = read(node, defaultValue);
            return isUsable?.Invoke(value) ?? true ? value : Keep(node, defaultValue, "is out of the range in use");
        }
        catch (OverflowException)
        {
            // Right, perhaps, in its own kind: a big integer under an amount that another kind is asked for.
            return Keep(node, defaultValue, $"does not fit in {typeof(T).Name}");
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            // Text that plainly holds the number, such as "7", is taken at its word rather than lost.
            var value = node.NodeType == NodeType.String && fromText(node.GetString() ?? "") is { } parsed
                && (isUsable?.Invoke(parsed.Value) ?? true)
                ? parsed.Value
                : defaultValue;
            Log.Warning($"The saved value \"{node.KeyPath()}\" cannot be read as {typeof(T).Name} " +
                $"({exception.Message}), so it reads as {Describe(value)}");
            write(node, value);
            return value;
        }
    }

    private static T Keep<T>(SGNode node, T value, string problem)
    {
        if (toldOf.TryAdd(node, problem))
        {
            Log.Warning($"The saved value \"{node.KeyPath()}\" {problem}, so it reads as {Describe(value)} " +
                "and is kept as it stands");
        }

        return value;
    }

    /// <summary>
    /// A float read as another kind, which the store gives as it reads it but for one past the kind's range or not a
    /// number: the store would turn that into an arbitrary value of the kind, and here it does not fit.
    /// </summary>
    private static T? FloatAs<T>(SGNode node) where T : struct, INumberBase<T> =>
        node.NodeType == NodeType.Float ? T.CreateChecked(node.GetFloat()) : null;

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
