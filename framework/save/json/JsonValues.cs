using System.Globalization;
using System.Text;

namespace Quarn.JsonSystem;

/// <summary>A JSON string. Only quotes, backslashes, control characters and unpaired surrogates are escaped.</summary>
public sealed class JsonString(string text) : JsonNode
{
    // The characters with a two-character escape, and the letter that stands for each.
    internal const string Escaped = "\"\\\b\t\n\f\r";
    internal const string EscapeLetters = "\"\\btnfr";

    public override string AsText => text;

    internal override void Write(StringBuilder output) => WriteQuoted(output, text);

    internal static void WriteQuoted(StringBuilder output, string text)
    {
        output.Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (character is >= ' ' and not ('"' or '\\') && !IsLoneSurrogate(text, i))
                output.Append(character);
            else if (Escaped.IndexOf(character) is >= 0 and var index)
                output.Append('\\').Append(EscapeLetters[index]);
            else
                output.Append($"\\u{(int)character:X4}");
        }
        output.Append('"');
    }

    // UTF-8 has no form for half a pair, and would store a replacement character in its place.
    private static bool IsLoneSurrogate(string text, int i) => char.IsSurrogate(text[i]) &&
        !(char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) &&
        !(char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1]));
}

/// <summary>A JSON number: a 64-bit float, written with at most 15 significant digits.</summary>
public sealed class JsonNumber(double number) : JsonNode
{
    public override bool TryGetDouble(out double value)
    {
        value = number;
        return true;
    }

    /// <summary>Only a number that a long holds; a cast would turn 1e30 into the largest long, silently.</summary>
    public override bool TryGetLong(out long value)
    {
        var fits = number is >= -TwoToThe63 and < TwoToThe63;
        value = fits ? (long)number : 0;
        return fits;
    }

    private const double TwoToThe63 = 9223372036854775808.0;

    // Negative zero is written as plain 0.
    internal override void Write(StringBuilder output) =>
        output.Append(CultureInfo.InvariantCulture, $"{(number == 0 ? 0 : number):G15}");
}

/// <summary>JSON true or false.</summary>
public sealed class JsonBool(bool value) : JsonNode
{
    public bool Value => value;

    internal override void Write(StringBuilder output) => output.Append(value ? "true" : "false");
}

/// <summary>JSON null.</summary>
public sealed class JsonNull : JsonNode
{
    public static readonly JsonNull Instance = new();

    private JsonNull()
    {
    }

    internal override void Write(StringBuilder output) => output.Append("null");
}
