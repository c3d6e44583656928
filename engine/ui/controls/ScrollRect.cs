namespace Quarn.Engine;

/// <summary>Moves content behind a viewport: by dragging, coasting and the wheel, with elastic edges.</summary>
public sealed class ScrollRect : Control, IDragHandler, IScrollHandler
{
    /// <summary>The share of its speed that coasting content still has after a second.</summary>
    private const float SpeedKeptPerSecond = 0.1f;

    /// <summary>The seconds over which a drag's speed is averaged.</summary>
    private const float SpeedMemory = 0.05f;

    /// <summary>How far beyond an edge the content can be pulled, as a share of the viewport.</summary>
    private const float LongestStretch = 0.4f;

    private const float SpringTime = 0.1f;
    private const float RestSpeed = 5;
    private const float RestDistance = 0.01f;

    private bool isDragging;
    private Vector2 dragStartPointer, dragStartOffset, lastOffset;
    private (Vector2 Offset, Vector2 Range)? reported;

    /// <summary>A child of the viewport.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>The view's own rectangle, unless another is given. Give it a <see cref="Mask"/> to clip.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>How far a notch of the wheel moves the content; 0 suits a view that must rest on whole pages.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>The height that code which fills the view leaves free for a scrollbar.</summary>
    public float VerticalScrollbarSpacing { get; set; }

    /// <summary>Of the content, in the viewport's units a second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>Raised with both normalised positions, late in a frame that moved or resized the content.</summary>
    public SceneEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 shows the content's left edge and 1 its right; a stretched edge lies beyond them.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    /// <summary>0 shows the content's bottom edge and 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Vector2 ContentSize => Content.Size * Content.LocalScale.AsVector2();

    /// <summary>How far the content can travel.</summary>
    private Vector2 Range => Vector2.Max(ContentSize - Viewport.Size, Vector2.Zero);

    /// <summary>How far it has travelled. Content that fits the view is at 0 where its pivot aligns it.</summary>
    private Vector2 Offset
    {
        get
        {
            var covered = Vector2.Max(ContentSize, Viewport.Size);
            return Viewport.Rect.Min - (Content.LocalPosition.AsVector2() - covered * Content.Pivot);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    void IDragHandler.OnDragPossible(PointerEvent pointer) => StopMovement();

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        isDragging = IsUsable;
        dragStartPointer = pointer.PositionIn(Viewport);
        dragStartOffset = lastOffset = Offset;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!isDragging) return;
        var wanted = dragStartOffset - (pointer.PositionIn(Viewport) - dragStartPointer);
        var beyond = wanted - Clamped(wanted);
        var limit = Vector2.Max(Viewport.Size * LongestStretch, Vector2.One);
        MoveTo(Clamped(wanted) + beyond * limit / (Vector2.Abs(beyond) + limit), Axes);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => isDragging = false;

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        if (!IsUsable || isDragging || WheelStep == 0) return;
        // Most mice have one wheel, so it also serves a view that only moves sideways.
        var notches = Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0);
        StopMovement();
        MoveTo(Clamped(Offset + notches * WheelStep), Axes);
    }

    protected override void OnDisable() => (isDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        LayoutSystem.RebuildMarked();
        var delta = Time.UnscaledDelta;
        if (delta > 0 && isDragging) MeasureDrag(delta);
        else if (delta > 0) Velocity = new Vector2(Coast(Axis.Horizontal, delta), Coast(Axis.Vertical, delta));

        if (reported == (Offset, Range)) return;
        reported = (Offset, Range);
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    private void MeasureDrag(float delta)
    {
        Velocity = Vector2.Lerp((lastOffset - Offset) / delta, Velocity, MathF.Exp(-delta / SpeedMemory));
        lastOffset = Offset;
    }

    /// <summary>Moves the free content on along one axis, and returns its new velocity there.</summary>
    private float Coast(Axis axis, float delta)
    {
        if (Axes.Along(axis) == 0) return 0;
        var (offset, edge, speed) = (Offset.Along(axis), Clamped(Offset).Along(axis), -Velocity.Along(axis));
        if (Math.Abs(offset - edge) > RestDistance)
        {
            offset = Maths.SmoothDamp(offset, edge, ref speed, SpringTime, delta);
            if (Math.Abs(speed) < RestSpeed && Math.Abs(offset - edge) < 1) (offset, speed) = (edge, 0);
        }
        else
        {
            if (!Inertia || Math.Abs(speed) < RestSpeed) return 0;
            speed *= MathF.Pow(SpeedKeptPerSecond, delta);
            offset += speed * delta;
        }

        MoveTo(axis, offset);
        return -speed;
    }

    private float GetNormalized(Axis axis)
    {
        LayoutSystem.RebuildMarked();
        return Range.Along(axis) > RestDistance ? Offset.Along(axis) / Range.Along(axis) : 0;
    }

    private void SetNormalized(Axis axis, float position)
    {
        LayoutSystem.RebuildMarked();
        var offset = position * Range.Along(axis);
        // A follower that writes back the position that it has just read must not disturb the drag or its speed.
        if (!(Math.Abs(offset - Offset.Along(axis)) > RestDistance)) return;
        MoveTo(axis, offset);
        if (!isDragging) Velocity = Velocity.With(axis, 0);
    }

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private void MoveTo(Axis axis, float offset) => MoveTo(new Vector2(offset), Vector2.Zero.With(axis, 1));

    private void MoveTo(Vector2 offset, Vector2 axes) => Content.AnchoredPosition += (Offset - offset) * axes;
}
