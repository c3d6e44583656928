/*
 * Scales its object down on press and back on release, both through ScaleTo, which keeps at most
 * one tween running.
 */
using Quarn.AudioSystem;

namespace Quarn.UI;

/// <summary>Shrinks its object while it is pressed, and clicks.</summary>
public sealed class ButtonClickEffect_Scale : Component, IPointerDownHandler, IPointerUpHandler
{
    public float normalScale = 1;
    public float pointerDownScale = 0.95f;
    public float scaleDuration = 0.15f;
    public AudioAsset? clickSfx;

    private Tween? tween;

    public void OnPointerDown(PointerEvent pointer)
    {
        ScaleTo(pointerDownScale);
        clickSfx?.Play();
    }

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(normalScale);

    private void ScaleTo(float scale)
    {
        // A quick release would otherwise leave the press tween running against the new one, both
        // setting the same scale.
        tween?.Kill();
        tween = Transform.DoScale(scale, scaleDuration).SetEase(Ease.Linear).SetUnscaled();
    }
}
