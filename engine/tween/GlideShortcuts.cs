/*
 * Each method hands Glide a pair of closures over one property of the component, which also serves
 * as the tween's target.
 */
namespace Quarn.Engine;

/// <summary>The common tweens, each with the component as its target.</summary>
public static class GlideShortcuts
{
    public static Tween DoFade(this CanvasGroup group, float alpha, float duration) =>
        Glide.To(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    /// <summary>
    /// The end is equal on all three axes, so an uneven scale evens out.
    /// </summary>
    public static Tween DoScale(this Transform transform, float scale, float duration) => Glide.To(
        transform, () => transform.LocalScale, value => transform.LocalScale = value, new Vector3(scale), duration);

    public static Tween DoLocalMove(this Transform transform, Vector3 position, float duration) => Glide.To(
        transform, () => transform.LocalPosition, value => transform.LocalPosition = value, position, duration);

    /// <summary>
    /// Each write replaces Y alone, so X can change meanwhile.
    /// </summary>
    public static Tween DoAnchoredY(this RectTransform rect, float y, float duration) => Glide.To(
        rect,
        () => rect.AnchoredPosition.Y,
        value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value },
        y,
        duration);
}
