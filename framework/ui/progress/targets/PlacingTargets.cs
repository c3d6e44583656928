/*
 * Turns a bar's share into a place on screen: a stretched rectangle, a rectangle moved between two
 * anchored positions, or an object moved between two others. The base class picks the share and
 * calls Show, which recomputes the placement from scratch, so no state carries over between
 * updates.
 */
namespace Quarn.UI.ProgressSystem;

/// <summary>Stretches a rectangle over its share of its parent.</summary>
public sealed class ProgressTargetChangeAnchor : ProgressShareTarget
{
    public Direction direction;
    public RectTransform fillRectTransform = null!;

    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>
    /// The filled part grows from the side named first: at 0.25, RightToLeft anchors from (0.75, 0)
    /// to (1, 1), the right-hand quarter. An undefined direction is logged and collapses the
    /// anchors to one corner.
    /// </summary>
    protected override void Show(float progress)
    {
        if (!direction.IsDefined()) Log.Error($"Not code for direction: {direction}");
        (fillRectTransform.AnchorMin, fillRectTransform.AnchorMax) = direction switch
        {
            Direction.LeftToRight => (Vector2.Zero, new Vector2(progress, 1)),
            Direction.RightToLeft => (new Vector2(1 - progress, 0), Vector2.One),
            Direction.BottomToTop => (Vector2.Zero, new Vector2(1, progress)),
            Direction.TopToBottom => (new Vector2(0, 1 - progress), Vector2.One),
            _ => (Vector2.Zero, Vector2.Zero),
        };
        // With no extra size or offset the rectangle covers exactly the area between its anchors.
        fillRectTransform.SizeDelta = fillRectTransform.AnchoredPosition = Vector2.Zero;
    }
}

/// <summary>Moves a rectangle between two anchored positions.</summary>
public sealed class ProgressTargetTwoAnchoredPosition : ProgressShareTarget
{
    public RectTransform targetMove = null!;
    public Vector3 anchoredPositionA;
    public Vector3 anchoredPositionB;

    protected override void Show(float progress)
    {
        var position = Vector3.Lerp(anchoredPositionA, anchoredPositionB, Maths.Clamp01(progress));
        // The anchored position has no depth, so Z goes through the local position; X and Y are
        // settled by the line below.
        targetMove.LocalPosition = targetMove.LocalPosition with { Z = position.Z };
        targetMove.AnchoredPosition = position.AsVector2();
    }
}

/// <summary>Moves an object between two others.</summary>
public sealed class ProgressTargetTwoPoint : ProgressShareTarget
{
    public Transform targetMove = null!;
    public Transform pointA = null!;
    public Transform pointB = null!;

    /// <summary>
    /// Reads both points at each update, so points that have moved take effect at the next one.
    /// </summary>
    protected override void Show(float progress) =>
        targetMove.Position = Vector3.Lerp(pointA.Position, pointB.Position, Maths.Clamp01(progress));
}
