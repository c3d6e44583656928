using System.Diagnostics.CodeAnalysis;

namespace Quarn.Engine;

/// <summary>
/// The rich-text label. It reads <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>, and <c>&lt;sprite="coin"&gt;</c> for a
/// picture from "Art/Icons". Text that does not fit spills over the rectangle; it is never cut off.
/// </summary>
public sealed class Textel : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();
    private readonly TextPicture picture = new();
    private bool isShaped;
    private Rect? arrangedIn;

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? "", reshapes: true); } = "";

    /// <summary>Null stands for <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set => Change(ref field, value, reshapes: true); }

    /// <summary>False shows tags as they are written, as text that a player typed should be.</summary>
    public bool ReadsTags { get; set => Change(ref field, value, reshapes: true); } = true;

    /// <summary>The outline and the shadow; null for neither.</summary>
    public TextMaterial? SharedMaterial { get; set; }

    public float FontSize { get; set => Change(ref field, value); } = 48;
    public HorizontalAlignment HorizontalAlignment { get; set => Change(ref field, value); } =
        HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set => Change(ref field, value); } = VerticalAlignment.Middle;
    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>Lowers the size, as far as <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool ShrinksToFit { get; set => Change(ref field, value); }

    public float MinFontSize { get; set => Change(ref field, value); } = 18;

    /// <summary>The width of the longest line at full size, without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity, FontSize).X;

    /// <summary>The height at full size, wrapped at the rectangle's present width.</summary>
    public float PreferredHeight => Measure(WrapWidth, FontSize).Y;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize =>
        ShrinksToFit ? Shaped().Fit(RectTransform.Size, Wraps, MinFontSize, FontSize) : FontSize;

    /// <summary>
    /// The room that the lines take as they are drawn. More than the rectangle means that they spill over.
    /// </summary>
    public Vector2 ShownSize => Measure(WrapWidth, ShownFontSize);

    private float WrapWidth => Wraps ? RectTransform.Size.X : float.PositiveInfinity;

    internal override void Draw(Painter painter)
    {
        if (arrangedIn != RectTransform.Rect) Arrange();
        picture.Draw(painter, Color, SharedMaterial, Material);
    }

    protected override void OnEnable() => LayoutSystem.MarkForRebuild(RectTransform);

    protected override void OnDisable() => LayoutSystem.MarkForRebuild(RectTransform);

    protected override void OnDestroy() => picture.Clear();

    private void Arrange()
    {
        arrangedIn = RectTransform.Rect;
        if ((Font ?? Font.Default) is not { } font) return;
        var size = ShownFontSize;
        Shaped().Break(WrapWidth / size);
        var alignment = new Vector2((int)HorizontalAlignment, (int)VerticalAlignment) / 2;
        picture.Arrange(layout, font, size, RectTransform.Rect, alignment);
    }

    private Vector2 Measure(float width, float size)
    {
        Shaped().Break(width / size);
        return layout.Size * size;
    }

    private TextLayout Shaped()
    {
        if (isShaped) return layout;
        isShaped = true;
        layout.Glyphs.Clear();
        if ((Font ?? Font.Default) is { } font) RichText.Shape(Text, ReadsTags, font, layout.Glyphs);
        return layout;
    }

    private void Change<T>(ref T setting, T value, bool reshapes = false)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        isShaped &= !reshapes;
        arrangedIn = null;
        if (IsActiveAndEnabled) LayoutSystem.MarkForRebuild(RectTransform);
    }
}
