namespace Quarn.UI;

/// <summary>Slides a background across all of its extra size while a list scrolls from end to end.</summary>
public sealed class ParallaxWithScrollView : NodalBehaviour
{
    /// <summary>The room to slide in that a background gets when it has to be widened.</summary>
    private const float ExtraWidth = 200;

    public ScrollRect m_scrollRect = null!;

    /// <summary>Anchor it to this object's top left corner.</summary>
    public RectTransform m_objectParallax = null!;

    /// <summary>Enlarges a background that would not cover this object, keeping its proportions.</summary>
    public bool m_keepNotShorterParrent = true;

    protected override void OnCreate()
    {
        if (m_keepNotShorterParrent) Cover();
        m_scrollRect.OnValueChanged.AddListener(_ => Follow());
        m_objectParallax.Pivot = new Vector2(0, 1);
    }

    protected override void OnFirstFrame() => Follow();

    private void Cover()
    {
        var (own, size) = (RectTransform.Size, m_objectParallax.Size);
        var ratio = size.X / size.Y;
        if (size.X < own.X) size = new Vector2(own.X + ExtraWidth, (own.X + ExtraWidth) / ratio);
        if (size.Y < own.Y) size = new Vector2(ratio * own.Y, own.Y);
        m_objectParallax.Size = size;
    }

    private void Follow()
    {
        var extra = m_objectParallax.Size - RectTransform.Size;
        m_objectParallax.AnchoredPosition = new Vector2(
            Maths.Lerp(0, -extra.X, m_scrollRect.HorizontalNormalizedPosition),
            Maths.Lerp(0, extra.Y, 1 - m_scrollRect.VerticalNormalizedPosition));
    }
}
