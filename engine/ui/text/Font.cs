using HarfBuzzSharp;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>A typeface from a TrueType file. Its measures are in ems, that is, shares of the font size.</summary>
public sealed class Font : Asset
{
    private const string DefaultPath = "Fonts/Baloo2-ExtraBold";

    private readonly HarfBuzzSharp.Font shaper;
    private readonly HarfBuzzSharp.Buffer buffer = new();
    private readonly SKFont drawer;
    private readonly float unitsPerEm;

    internal Font(string file)
    {
        var typeface = SKTypeface.FromFile(file) ?? throw new FormatException("It is not a font");
        unitsPerEm = typeface.UnitsPerEm;
        // Hinting and snapping would make letters wobble while a label moves or grows.
        drawer = new SKFont(typeface, unitsPerEm);
        (drawer.Subpixel, drawer.BaselineSnap, drawer.Hinting) = (true, false, SKFontHinting.None);
        drawer.MeasureText("H", out var capital);
        CapHeight = -capital.Top / unitsPerEm;

        using var blob = Blob.FromFile(file);
        using var face = new Face(blob, 0);
        shaper = new HarfBuzzSharp.Font(face);
    }

    /// <summary>The font of labels that are given none.</summary>
    public static Font? Default => Resources.Require<Font>(DefaultPath);

    internal float CapHeight { get; }

    /// <summary>How many runs of text have been shaped so far. Shaping is the dear part of a label's layout.</summary>
    internal int ShapedRuns { get; private set; }

    /// <summary>The one shared drawing font, set to this size.</summary>
    internal SKFont AtSize(float size)
    {
        drawer.Size = size;
        return drawer;
    }

    /// <summary>
    /// Appends the kerned glyphs of one line, with accents joined to their letters. What the font lacks is left out.
    /// </summary>
    internal void Shape(ReadOnlySpan<char> text, Color? color, List<Glyph> into)
    {
        if (text.IsEmpty) return;
        ShapedRuns++;
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            if (infos[i].Codepoint == 0) continue;
            var kind = text[(int)infos[i].Cluster] == ' ' ? GlyphKind.Space : GlyphKind.Letter;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / unitsPerEm;
            into.Add(new Glyph(kind, positions[i].XAdvance / unitsPerEm, (ushort)infos[i].Codepoint, offset, color));
        }
    }
}
