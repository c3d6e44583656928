namespace Quarn.Engine;

/// <summary>A control whose value is dragged from left to right.</summary>
public sealed class Slider : Control, IPointerDownHandler, IDragHandler
{
    private float gripOffset;

    /// <summary>Raised with <see cref="Value"/> for every change, also one made by code.</summary>
    public SceneEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;

    /// <summary>Anchored from its parent's left edge up to the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Anchored at the value. Its parent is the stretch along which it travels.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Set the range first: the slider keeps its place in it, not the number.</summary>
    public float Value
    {
        get => float.Lerp(MinValue, MaxValue, NormalizedValue);
        set => NormalizedValue = Maths.InverseLerp(MinValue, MaxValue, value);
    }

    public float NormalizedValue
    {
        get;
        set
        {
            if (float.IsNaN(value) || field == Maths.Clamp01(value)) return;
            field = Maths.Clamp01(value);
            ShowValue();
            OnValueChanged.Invoke(Value);
        }
    }

    private RectTransform Track => (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        // A handle that is taken off-centre must not jump under the pointer.
        var isOnHandle = Handle is not null && Handle.Rect.Contains(pointer.PositionIn(Handle));
        gripOffset = isOnHandle ? pointer.PositionIn(Track).X - Handle!.LocalPosition.X : 0;
        if (!isOnHandle) Follow(pointer);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnEnable() => ShowValue();

    private void Follow(PointerEvent pointer)
    {
        if (!IsUsable) return;
        var x = pointer.PositionIn(Track).X - gripOffset;
        NormalizedValue = Maths.InverseLerp(Track.Rect.Min.X, Track.Rect.Max.X, x);
    }

    private void ShowValue()
    {
        Anchor(Fill, 0, NormalizedValue);
        Anchor(Handle, NormalizedValue, NormalizedValue);
    }

    private static void Anchor(RectTransform? part, float left, float right)
    {
        if (part is null) return;
        (part.AnchorMin, part.AnchorMax) = (part.AnchorMin with { X = left }, part.AnchorMax with { X = right });
    }
}
