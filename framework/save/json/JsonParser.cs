using System.Globalization;
using System.Text;

namespace Quarn.JsonSystem;

/// <summary>Reads JSON, and also unquoted tokens, because the writer's NaN and Infinity are such tokens.</summary>
/// <param name="refuseDuplicateNames">Whether a member named twice in one object fails the reading.</param>
internal sealed class JsonParser(string text, bool refuseDuplicateNames = false)
{
    // Deeper nesting is refused, so that no input can overflow the stack.
    private const int MaxDepth = 256;
    private const string TokenEnders = "{}[],:\"";

    private int position;

    public JsonNode ReadDocument()
    {
        if (string.IsNullOrWhiteSpace(text))
            return new JsonString("");
        var document = ReadValue(0);
        SkipWhiteSpace();
        return position == text.Length ? document : throw Expected("the end of the text");
    }

    private JsonNode ReadValue(int depth)
    {
        if (depth > MaxDepth)
            throw Expected($"at most {MaxDepth} levels");
        if (Take('{'))
            return ReadObject(depth);
        if (Take('['))
            return ReadArray(depth);
        return Take('"') ? new JsonString(ReadQuoted()) : Classify(ReadToken());
    }

    private JsonObject ReadObject(int depth)
    {
        var result = new JsonObject();
        while (HasNext(result.Count, '}'))
        {
            var name = Take('"') ? ReadQuoted() : ReadToken().ToString();
            if (refuseDuplicateNames && result.Has(name))
                throw new DuplicateNameException(name, position);
            result[name] = Take(':') ? ReadValue(depth + 1) : throw Expected("':'");
        }
        return result;
    }

    private JsonArray ReadArray(int depth)
    {
        var result = new JsonArray();
        while (HasNext(result.Count, ']'))
            result.Add(ReadValue(depth + 1));
        return result;
    }

    private bool HasNext(int countSoFar, char closer)
    {
        if (Take(closer))
            return false;
        return countSoFar == 0 || Take(',') ? true : throw Expected($"',' or '{closer}'");
    }

    private string ReadQuoted()
    {
        StringBuilder? unescaped = null;
        while (true)
        {
            var length = text.AsSpan(position).IndexOfAny('"', '\\');
            if (length < 0)
                throw Expected("a closing quote");
            var run = text.AsSpan(position, length);
            position += length;
            if (text[position++] == '"')
                return unescaped?.Append(run).ToString() ?? run.ToString();
            (unescaped ??= new()).Append(run).Append(ReadEscape());
        }
    }

    private char ReadEscape()
    {
        var letter = position < text.Length ? text[position++] : throw Expected("an escape");
        if (letter != 'u')
            return JsonString.EscapeLetters.IndexOf(letter) is >= 0 and var index ? JsonString.Escaped[index] : letter;

        if (position + 4 > text.Length ||
            !ushort.TryParse(text.AsSpan(position, 4), NumberStyles.AllowHexSpecifier, null, out var code))
        {
            throw Expected("four hexadecimal digits");
        }
        position += 4;
        return (char)code;
    }

    private ReadOnlySpan<char> ReadToken()
    {
        var rest = text.AsSpan(position);
        var length = rest.IndexOfAny(TokenEnders) is >= 0 and var end ? end : rest.Length;
        if (length == 0)
            throw Expected("a value");
        position += length;
        return rest[..length].TrimEnd();
    }

    private static JsonNode Classify(ReadOnlySpan<char> token)
    {
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return new JsonNumber(number);
        if (bool.TryParse(token, out var flag))
            return new JsonBool(flag);
        return token.Equals("null", StringComparison.OrdinalIgnoreCase)
            ? JsonNull.Instance
            : new JsonString(token.ToString());
    }

    private bool Take(char character)
    {
        SkipWhiteSpace();
        if (position == text.Length || text[position] != character)
            return false;
        position++;
        return true;
    }

    private void SkipWhiteSpace()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
    }

    private FormatException Expected(string what) => new($"Malformed JSON: expected {what} at character {position}.");
}

/// <summary>A member named twice in one object, where the reader may not choose one of the two.</summary>
public sealed class DuplicateNameException(string name, int position)
    : FormatException($"names the member \"{name}\" twice in one object, the second time at character {position}");
