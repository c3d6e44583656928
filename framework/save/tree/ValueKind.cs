namespace Quarn.SaveGameSystem;

/// <summary>How one kind of value is read from a child, stored in it and compared with it.</summary>
internal sealed record ValueKind<T>(T Default, Func<SGNode, T, T> Get, Action<SGNode, T> Set)
{
    /// <summary>Whether the kind is stored as text. Deleting by such a value passes over all other children.</summary>
    public bool IsText { get; init; }

    public Func<SGNode, T, bool>? Comparison { get; init; }

    public T Read(SGNode node) => Get(node, Default);

    public bool Holds(SGNode node, T value) =>
        Comparison?.Invoke(node, value) ?? EqualityComparer<T>.Default.Equals(Read(node), value);

    public bool MayDelete(SGNode node) => !IsText || node.NodeType == NodeType.String;
}

/// <summary>The nine kinds that a list of child values can hold.</summary>
internal static class ValueKind
{
    public static readonly ValueKind<string?> Text =
        new("", (node, fallback) => node.GetString(fallback), (node, value) => node.SetString(value)) { IsText = true };

    public static readonly ValueKind<int> Int =
        new(0, (node, fallback) => node.GetInt(fallback), (node, value) => node.SetInt(value));

    public static readonly ValueKind<float> Float =
        new(0, (node, fallback) => node.GetFloat(fallback), (node, value) => node.SetFloat(value))
        {
            Comparison = (node, value) => NearlyEqual(node.FloatValue, value),
        };

    public static readonly ValueKind<long> Long =
        new(0, (node, fallback) => node.GetLong(fallback), (node, value) => node.SetLong(value));

    public static readonly ValueKind<decimal> Decimal =
        new(0, (node, fallback) => node.GetDecimal(fallback), (node, value) => node.SetDecimal(value));

    // Listed bools are stored as Int nodes, not as Bool nodes.
    public static readonly ValueKind<bool> Bool =
        new(false, (node, fallback) => node.GetBool(fallback), (node, value) => node.SetInt(value ? 1 : 0));

    public static readonly ValueKind<DateTime> DateAndTime =
        Dated((node, fallback) => node.GetDateTime(fallback), (node, value) => node.SetDateTime(value));

    public static readonly ValueKind<DateTime> Date =
        Dated((node, fallback) => node.GetDate(fallback), (node, value) => node.SetDate(value));

    public static readonly ValueKind<DateTime> TimeOfDay =
        Dated((node, fallback) => node.GetTime(fallback), (node, value) => node.SetTime(value)) with
        {
            Comparison = (node, value) => node.EqualsTime(value),
        };

    private static ValueKind<DateTime> Dated(Func<SGNode, DateTime, DateTime> get, Action<SGNode, DateTime> set) =>
        new(SGNode.DefaultDateTime, get, set) { IsText = true };

    private static bool NearlyEqual(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);
}
