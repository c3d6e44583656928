namespace Quarn.Engine;

/// <summary>Shaped text and the lines into which it was last broken, all in ems.</summary>
internal sealed class TextLayout
{
    /// <summary>Leaves room for two stacked accents under the descenders of the line above.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>
    /// A label that is given exactly the size it asked for must not wrap or shrink over a rounding error.
    /// </summary>
    private const float Slack = 0.001f;

    private const int FittingSteps = 8;

    private bool splitsWord;

    public List<Glyph> Glyphs { get; } = [];
    public List<(int Start, int End, float Width)> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>Breaks at spaces, and inside a word only when it is wider than a whole line.</summary>
    public void Break(float width)
    {
        Lines.Clear();
        (Size, splitsWord) = (Vector2.Zero, false);
        if (Glyphs.Count == 0) return;
        for (var start = 0; start <= Glyphs.Count;) start = TakeLine(start, width + Slack);
    }

    /// <summary>The largest font size within the limits at which the text fits the room with its words whole.</summary>
    public float Fit(Vector2 room, bool wraps, float smallest, float largest)
    {
        if (smallest >= largest || Fits(largest)) return largest;
        for (var i = 0; i < FittingSteps; i++)
        {
            var middle = (smallest + largest) / 2;
            (smallest, largest) = Fits(middle) ? (middle, largest) : (smallest, middle);
        }

        return smallest;

        bool Fits(float size)
        {
            Break(wraps ? room.X / size : float.PositiveInfinity);
            return !splitsWord && Size.X <= room.X / size + Slack && Size.Y <= room.Y / size + Slack;
        }
    }

    /// <summary>Adds the line that begins at this glyph, and returns where the next begins.</summary>
    private int TakeLine(int start, float room)
    {
        var (width, wordEnd, widthAtWordEnd, nextWord) = (0f, start, 0f, start);
        var i = start;
        for (; i < Glyphs.Count && Glyphs[i].Kind != GlyphKind.LineBreak; i++)
        {
            if (Glyphs[i].Kind == GlyphKind.Space)
            {
                if (i > nextWord) (wordEnd, widthAtWordEnd) = (i, width);
                nextWord = i + 1;
            }
            else if (i > start && Glyphs[i].Advance > 0 && width + Glyphs[i].Advance > room)
            {
                var isOneWord = wordEnd == start;
                splitsWord |= isOneWord;
                AddLine(start, isOneWord ? i : wordEnd, isOneWord ? width : widthAtWordEnd);
                return isOneWord ? i : nextWord;
            }

            width += Glyphs[i].Advance;
        }

        AddLine(start, i, width);
        return i + 1;
    }

    private void AddLine(int start, int end, float width)
    {
        Lines.Add((start, end, width));
        Size = new Vector2(Math.Max(Size.X, width), Lines.Count * LineHeight);
    }
}
