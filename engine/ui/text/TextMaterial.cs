namespace Quarn.Engine;

/// <summary>
/// An outline and a drop shadow that labels share. Lengths are shares of the font size, so one suits all sizes.
/// </summary>
public sealed class TextMaterial : DataAsset
{
    /// <summary>How far the outline reaches beyond the letters; 0.08 is a bold one.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far below the outlined letters their shadow lies.</summary>
    public float ShadowDrop { get; set; }

    public Color ShadowColor { get; set; } = Color.Black;
}
