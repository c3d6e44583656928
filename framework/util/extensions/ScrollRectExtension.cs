/// <summary>
/// Scrolls a point of the content, or a transform inside it, to an anchor: a share of the viewport's width or height.
/// </summary>
public static class ScrollRectExtension
{
    /// <summary>
    /// Anchor used when the caller names none: 0.5 puts the point at the centre of the viewport, 0
    /// at its low edge and 1 at its high edge.
    /// </summary>
    private const float Middle = 0.5f;

    extension(Transform content)
    {
        public Vector3 Transform_LocalPointInAnySpaceInsideContent_To_LocalPointInContentSpace(
            Transform spaceOfLocalPos, Vector3 localPos) =>
            CarryUp(content, spaceOfLocalPos, localPos, "ParentOfLocalPos is not inside content");

        // Starts from the parent because a transform's LocalPosition is given in its parent's
        // space. A direct child therefore needs no conversion, and passing the content itself
        // throws, since the walk begins above it.
        public Vector3 Transform_TargetInAnySpaceInsideContent_To_LocalPointInContentSpace(Transform target) =>
            CarryUp(content, target.Parent, target.LocalPosition, "Target is not inside content");
    }

    extension(ScrollRect scrollRect)
    {
        /// <summary>Beyond 0 or 1 for a point that cannot reach the anchor; 0 when the content fits.</summary>
        public float CalculateHorizontalNormalizedPos(
            Vector3 localPosInContentSpace, float anchorWithViewPort = Middle) =>
            NormalizedPos(scrollRect, localPosInContentSpace, anchorWithViewPort).X;

        public float CalculateHorizontalNormalizedPos(Transform target, float anchorWithViewPort = Middle) =>
            scrollRect.CalculateHorizontalNormalizedPos(PointOf(scrollRect, target), anchorWithViewPort);

        /// <summary>Beyond 0 or 1 for a point that cannot reach the anchor; 0 when the content fits.</summary>
        public float CalculateVerticalNormalizedPos(
            Vector3 localPosInContentSpace, float anchorWithViewPort = Middle) =>
            NormalizedPos(scrollRect, localPosInContentSpace, anchorWithViewPort).Y;

        public float CalculateVerticalNormalizedPos(Transform target, float anchorWithViewPort = Middle) =>
            scrollRect.CalculateVerticalNormalizedPos(PointOf(scrollRect, target), anchorWithViewPort);

        /// <summary>Jumps there, even past the content's edge.</summary>
        public void ScrollHorizontalTo(Vector3 localPosInContentSpace, float anchorWithViewPort = Middle) =>
            scrollRect.HorizontalNormalizedPosition =
                NormalizedPos(scrollRect, localPosInContentSpace, anchorWithViewPort).X;

        public void ScrollHorizontalTo(Transform target, float anchorWithViewPort = Middle) =>
            scrollRect.ScrollHorizontalTo(PointOf(scrollRect, target), anchorWithViewPort);

        /// <summary>Jumps there, even past the content's edge.</summary>
        public void ScrollVerticalTo(Vector3 localPosInContentSpace, float anchorWithViewPort = Middle) =>
            scrollRect.VerticalNormalizedPosition =
                NormalizedPos(scrollRect, localPosInContentSpace, anchorWithViewPort).Y;

        public void ScrollVerticalTo(Transform target, float anchorWithViewPort = Middle) =>
            scrollRect.ScrollVerticalTo(PointOf(scrollRect, target), anchorWithViewPort);

        // The end is worked out once, at the call, so a content or viewport resized during the
        // glide does not move it. By default it is held within 0 to 1; scrollOutRange lets it go
        // past the edge.
        public Tween DoScrollHorizontalTo(
            Vector3 localPosInContentSpace, float anchorWithViewPort, float duration, bool scrollOutRange = false) =>
            Glide.To(
                scrollRect,
                () => scrollRect.HorizontalNormalizedPosition,
                value => scrollRect.HorizontalNormalizedPosition = value,
                EndOfGlide(scrollRect, localPosInContentSpace, anchorWithViewPort, scrollOutRange).X,
                duration);

        public Tween DoScrollHorizontalTo(
            Transform target, float anchorWithViewPort, float duration, bool scrollOutRange = false) =>
            scrollRect.DoScrollHorizontalTo(PointOf(scrollRect, target), anchorWithViewPort, duration, scrollOutRange);

        // With a single float the number is the duration and the anchor is the middle; with two,
        // the anchor comes first. ScrollHorizontalTo differs: its lone float is the anchor.
        public Tween DoScrollHorizontalTo(
            Vector3 localPosInContentSpace, float duration, bool scrollOutRange = false) =>
            scrollRect.DoScrollHorizontalTo(localPosInContentSpace, Middle, duration, scrollOutRange);

        public Tween DoScrollHorizontalTo(Transform target, float duration, bool scrollOutRange = false) =>
            scrollRect.DoScrollHorizontalTo(target, Middle, duration, scrollOutRange);

        public Tween DoScrollVerticalTo(
            Vector3 localPosInContentSpace, float anchorWithViewPort, float duration, bool scrollOutRange = false) =>
            Glide.To(
                scrollRect,
                () => scrollRect.VerticalNormalizedPosition,
                value => scrollRect.VerticalNormalizedPosition = value,
                EndOfGlide(scrollRect, localPosInContentSpace, anchorWithViewPort, scrollOutRange).Y,
                duration);

        public Tween DoScrollVerticalTo(
            Transform target, float anchorWithViewPort, float duration, bool scrollOutRange = false) =>
            scrollRect.DoScrollVerticalTo(PointOf(scrollRect, target), anchorWithViewPort, duration, scrollOutRange);

        public Tween DoScrollVerticalTo(Vector3 localPosInContentSpace, float duration, bool scrollOutRange = false) =>
            scrollRect.DoScrollVerticalTo(localPosInContentSpace, Middle, duration, scrollOutRange);

        public Tween DoScrollVerticalTo(Transform target, float duration, bool scrollOutRange = false) =>
            scrollRect.DoScrollVerticalTo(target, Middle, duration, scrollOutRange);
    }

    private static Vector3 PointOf(ScrollRect scrollRect, Transform target) =>
        scrollRect.Content.Transform_TargetInAnySpaceInsideContent_To_LocalPointInContentSpace(target);

    /// <summary>Goes by local placements, so that it also works while a popup is scaled to nothing.</summary>
    private static Vector3 CarryUp(Transform content, Transform? space, Vector3 point, string error)
    {
        // Climbs one parent a pass until it reaches the content, whose own placement is left out
        // because the result is wanted in its space.
        for (; space != content; space = space.Parent)
        {
            // Running out of parents means that the start was not below the content, so the walk
            // ends here with the caller's message.
            if (space is null) throw new Exception(error);
            // Scale first, then rotation, then position takes a point to the parent's space;
            // another order gives another point. With position (10, 0, 0), scale 2 and no
            // rotation, (3, 0, 0) becomes (16, 0, 0).
            point = space.LocalPosition + Vector3.Transform(space.LocalScale * point, space.LocalRotation);
        }

        return point;
    }

    /// <summary>
    /// With content 1000 wide at scale 1 and pivot 0, a viewport of 200 and anchor 0.5, the point
    /// at 500 gives (500 - 100) / 800 = 0.5, and the point at 1000 gives 900 / 800 = 1.125.
    /// </summary>
    private static Vector2 NormalizedPos(ScrollRect scrollRect, Vector3 point, float anchor)
    {
        var (content, viewport) = (scrollRect.Content, scrollRect.Viewport.Size);
        var scale = content.LocalScale.AsVector2();
        var range = scale * content.Size - viewport;
        // Adding pivot times size measures the point from the content's low edge instead of its
        // pivot; the scale then brings it to the viewport's units.
        var offset = scale * (point.AsVector2() + content.Pivot * content.Size) - anchor * viewport;
        // A range of zero or less means that the axis has nothing to scroll, and the test also
        // keeps the division away from zero.
        return new Vector2(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? offset.Y / range.Y : 0);
    }

    private static Vector2 EndOfGlide(ScrollRect scrollRect, Vector3 point, float anchor, bool scrollOutRange)
    {
        var end = NormalizedPos(scrollRect, point, anchor);
        // Clamping each axis turns 1.125 into 1, so the glide stops at the content's edge.
        return scrollOutRange ? end : Vector2.Clamp(end, Vector2.Zero, Vector2.One);
    }
}
