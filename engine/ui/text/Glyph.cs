namespace Quarn.Engine;

/// <summary>The part that a glyph plays in a line.</summary>
internal enum GlyphKind
{
    Letter,
    Space,
    LineBreak,
    Icon,
}

/// <summary>One piece of shaped text, measured in ems. Without a colour of its own it has the label's.</summary>
internal readonly record struct Glyph(
    GlyphKind Kind,
    float Advance = 0,
    ushort Id = 0,
    Vector2 Offset = default,
    Color? Color = null,
    Sprite? Icon = null);
