namespace Quarn.AdsSystem;

/// <summary>Spins the overlay's icon clockwise, also while game time stands still.</summary>
public sealed class ShowingAdsOverlayUI : NodalBehaviour
{
    public Transform loadingIcon = null!;

    /// <summary>In degrees a second.</summary>
    public float rotateSpeed = 180;

    protected override void OnFrame() => loadingIcon.LocalAngle -= rotateSpeed * Time.UnscaledDelta;
}
