using Quarn.JsonSystem;

namespace Quarn.SaveGameSystem;

// Getters take no lock and load nothing. A node that was never set gives the default; numbers convert to one another.
public sealed partial class SGNode
{
    // NodeType says which of these is in use. Int, Bool and Long share one.
    internal string? stringValue;
    internal long integerValue;
    internal float floatValue;
    internal decimal decimalValue;
    internal BigInteger bigIntValue;

    // The stored value of a type that this version does not know, written back as it came until a setter replaces it.
    internal JsonNode? foreignValue;

    // Whether the writer has said once that it has no code for this node's type.
    internal bool reportedForeignType;

    // The stored value held no number of its kind and reads as 0, which says nothing of what the game would default to.
    internal bool holdsUnreadableValue;

    public string? StringValue { get => GetString(); set => SetString(value); }

    public int IntValue { get => GetInt(); set => SetInt(value); }

    public float FloatValue { get => GetFloat(); set => SetFloat(value); }

    public long LongValue { get => GetLong(); set => SetLong(value); }

    public decimal DecimalValue { get => GetDecimal(); set => SetDecimal(value); }

    public bool BoolValue { get => GetBool(); set => SetBool(value); }

    public BigInteger BigIntValue { get => GetBigInt(); set => SetBigInt(value); }

    /// <summary>A stored null reads as null, not as the default.</summary>
    public string? GetString(string? defaultValue = "") => NodeType switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.String => stringValue,
        _ => throw new InvalidOperationException("Node value is not string"),
    };

    public int GetInt(int defaultValue = 0) => GetNumber(defaultValue);

    public float GetFloat(float defaultValue = 0) => GetNumber(defaultValue);

    public long GetLong(long defaultValue = 0) => GetNumber(defaultValue);

    public decimal GetDecimal(decimal defaultValue = 0) => GetNumber(defaultValue);

    public bool GetBool(bool defaultValue = false) => GetInt(defaultValue ? 1 : 0) != 0;

    public BigInteger GetBigInt(BigInteger defaultValue = default) => GetNumber(defaultValue);

    public void SetString(string? value) => Set(NodeType.String, ref stringValue, value);

    public void SetInt(int value) => Set(NodeType.Int, ref integerValue, value);

    public void SetFloat(float value) => Set(NodeType.Float, ref floatValue, value);

    public void SetLong(long value) => Set(NodeType.Long, ref integerValue, value);

    public void SetDecimal(decimal value) => Set(NodeType.Decimal, ref decimalValue, value);

    public void SetBool(bool value) => Set(NodeType.Bool, ref integerValue, value ? 1 : 0);

    public void SetBigInt(BigInteger value) => Set(NodeType.BigInteger, ref bigIntValue, value);

    private T GetNumber<T>(T defaultValue) where T : INumberBase<T> => NodeType switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.Int or NodeType.Bool or NodeType.Long => T.CreateTruncating(integerValue),
        NodeType.Float => T.CreateSaturating(floatValue),
        NodeType.Decimal => T.CreateChecked(decimalValue),
        NodeType.BigInteger => T.CreateChecked(bigIntValue),
        NodeType.Object => throw new InvalidOperationException("Node value is not primitive"),
        NodeType.String => throw new InvalidOperationException("Node value is not number"),
        var other => throw new InvalidOperationException("Not programmed for this value type yet: " + other),
    };

    private void Set<T>(NodeType nodeType, ref T slot, T value)
    {
        lock (SyncRoot)
        {
            slot = value;
            NodeType = nodeType;
            foreignValue = null;
            holdsUnreadableValue = false;
            Owner.MarkChanged();
        }
    }
}
