using System.Globalization;
using System.Text;

namespace Quarn.JsonSystem;

/// <summary>A JSON value. Any value can be read as any kind; a reading that does not fit gives 0.</summary>
public abstract class JsonNode
{
    private const NumberStyles DecimalStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    // Parsing takes time that grows with the square of the length, and no number that a game keeps comes near this.
    private const int MaxBigIntDigits = 10_000;

    private protected JsonNode()
    {
    }

    /// <summary>The number of members or items; 0 for a single value.</summary>
    public virtual int Count => 0;

    /// <summary>A string's own text, and the written form of any other value.</summary>
    public virtual string AsText => ToString();

    public double AsDouble => TryGetDouble(out var value) ? value : 0;

    public long AsLong => TryGetLong(out var value) ? value : 0;

    public int AsInt => (int)AsDouble;

    public float AsFloat => (float)AsDouble;

    public decimal AsDecimal => TryGetDecimal(out var value) ? value : 0;

    /// <summary>Reads as <see cref="AsDouble"/> does, and answers false where that finds no number.</summary>
    public virtual bool TryGetDouble(out double value) =>
        double.TryParse(AsText, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads as <see cref="AsLong"/> does, and answers false where that finds no number.</summary>
    public virtual bool TryGetLong(out long value) => long.TryParse(AsText, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads as <see cref="AsDecimal"/> does, and answers false where that finds no number.</summary>
    public bool TryGetDecimal(out decimal value) =>
        decimal.TryParse(AsText, DecimalStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The one reading that throws a <see cref="FormatException"/> when it does not fit. A text of more than ten
    /// thousand digits never fits.
    /// </summary>
    public BigInteger AsBigInt =>
        TryGetBigInt(out var value) ? value : throw new FormatException("The value is not a whole number.");

    /// <summary>Reads as <see cref="AsBigInt"/> does, and answers false where that would throw.</summary>
    public bool TryGetBigInt(out BigInteger value)
    {
        var text = AsText.AsSpan().Trim();
        if (text.TrimStart("+-").Length <= MaxBigIntDigits)
            return BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
        value = default;
        return false;
    }

    public static implicit operator JsonNode(string? text) => text is null ? JsonNull.Instance : new JsonString(text);

    public static implicit operator JsonNode(double number) => new JsonNumber(number);

    public static implicit operator JsonNode(bool value) => new JsonBool(value);

    /// <summary>
    /// A blank text is the empty string; a malformed one throws a <see cref="FormatException"/>. A member named twice
    /// in one object keeps the last value at the first one's place, or, where that is refused, throws a
    /// <see cref="DuplicateNameException"/>.
    /// </summary>
    public static JsonNode Parse(string json, bool refuseDuplicateNames = false) =>
        new JsonParser(json, refuseDuplicateNames).ReadDocument();

    /// <summary>The member with this name, or null when there is none or this is not an object.</summary>
    public virtual JsonNode? Get(string name) => null;

    public bool Has(string name) => Get(name) is not null;

    /// <summary>The compact JSON text.</summary>
    public sealed override string ToString()
    {
        var output = new StringBuilder();
        Write(output);
        return output.ToString();
    }

    internal abstract void Write(StringBuilder output);
}
