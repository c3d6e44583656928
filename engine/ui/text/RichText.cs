/*
 * Splits text at line breaks and known tags, has the font shape each stretch between them, and
 * appends everything to one glyph list in reading order. Colour tags push and pop a shared static
 * stack whose top colours the following stretches, so calls must not overlap. Sprite tags become
 * icon glyphs.
 */
namespace Quarn.Engine;

/// <summary>Turns text with tags into glyphs. Whatever is not a known tag is shown as it stands.</summary>
internal static class RichText
{
    /// <summary>In ems.</summary>
    public const float IconHeight = 0.95f;

    private const float IconMargin = 0.04f;
    private const string IconFolder = "Art/Icons/";
    private const string ColorTag = "color=";
    private const string SpriteTag = "sprite=";

    private static readonly Stack<Color> colors = [];

    private static Color? CurrentColor => colors.TryPeek(out var color) ? color : null;

    public static void Shape(ReadOnlySpan<char> text, bool readsTags, Font font, List<Glyph> into)
    {
        colors.Clear();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var tag = readsTags && text[i] == '<' ? TagAt(text[i..]) : [];
            if (text[i] != '\n' && tag.IsEmpty) continue;

            // The stretch before a tag must be shaped first, while its own colour is still on top.
            font.Shape(text[start..i], CurrentColor, into);
            if (tag.IsEmpty) into.Add(new Glyph(GlyphKind.LineBreak));
            else Apply(tag, into);
            // For "</color>" the tag has 6 characters, so adding 7 lands on the closing bracket.
            if (!tag.IsEmpty) i += tag.Length + 1;
            start = i + 1;
        }

        font.Shape(text[start..], CurrentColor, into);
    }

    /// <summary>What stands between the angle brackets with which the text begins, if that is a known tag.</summary>
    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text)
    {
        var tag = text[1..Math.Max(1, text.IndexOf('>'))];
        // A colour that cannot be read leaves its tag visible, but a sprite tag counts as known
        // whatever its name.
        var isKnown = tag is "/color" || tag.StartsWith(SpriteTag)
            || (tag.StartsWith(ColorTag) && ColorOf(tag) is not null);
        return isKnown ? tag : [];
    }

    private static void Apply(ReadOnlySpan<char> tag, List<Glyph> into)
    {
        if (tag is "/color")
        {
            // A surplus closing tag does nothing.
            colors.TryPop(out _);
        }
        else if (tag.StartsWith(ColorTag))
        {
            colors.Push(ColorOf(tag)!.Value);
        }
        else if (Resources.Require<Sprite>($"{IconFolder}{ValueOf(tag)}") is { } icon)
        {
            // An icon twice as wide as high advances 0.95 * 2 + 0.08 = 1.98 ems.
            into.Add(new Glyph(GlyphKind.Icon, IconHeight * icon.Size.X / icon.Size.Y + 2 * IconMargin, Icon: icon));
        }
    }

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag)
    {
        // Quotes are optional, and the value ends at the next quote or space: sprite="coin" x
        // gives coin.
        var value = tag[(tag.IndexOf('=') + 1)..].TrimStart('"');
        return value.IndexOfAny('"', ' ') is >= 0 and var end ? value[..end] : value;
    }

    private static Color? ColorOf(ReadOnlySpan<char> tag) => ValueOf(tag) switch
    {
        "red" => new Color(1, 0, 0),
        "green" => new Color(0, 1, 0),
        "blue" => new Color(0, 0, 1),
        "yellow" => new Color(1, 1, 0),
        "white" => Color.White,
        "black" => Color.Black,
        var value => Color.TryParse(value, out var color) ? color : null,
    };
}
