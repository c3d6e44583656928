namespace Quarn.Engine;

/// <summary>The edge from which a partly filled image grows.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Shows a sprite, sliced if it has a border; without a sprite, a plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of the sprite while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The share of the picture that is shown.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public FillOrigin FillOrigin { get; set; }

    internal override void Draw(Painter painter)
    {
        var sprite = OverrideSprite ?? Sprite;
        var isSliced = sprite is not null && sprite.Border != default;
        var rect = RectTransform.Rect;
        if (FillAmount < 1)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(Painter.ToSkia(FilledPart(rect)));
        }

        if (isSliced) painter.DrawSliced(sprite!, rect, Color, Material);
        else painter.DrawSprite(sprite, rect, Color, Material);
        if (FillAmount < 1) painter.Canvas.Restore();
    }

    private Rect FilledPart(Rect rect)
    {
        var isHorizontal = FillOrigin is FillOrigin.Left or FillOrigin.Right;
        var size = rect.Size * (isHorizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        return new Rect(FillOrigin is FillOrigin.Left or FillOrigin.Bottom ? rect.Min : rect.Max - size, size);
    }
}
