using Quarn.AdsSystem;
using Quarn.RxSystem;
using Quarn.SceneTransitionerSystem;
using Quarn.WindowSystem;

namespace KlakkaSystem;

/// <summary>Lets the player take the toy by its handle and drag it.</summary>
public sealed class KlakkaPlayerController : NodalBehaviour
{
    private const float FingerRadius = 0.1f;

    public Camera camera = null!;

    /// <summary>Emitted at each press on the handle, after the balls have been woken.</summary>
    [Transient] public readonly Subject onStartHoldKlakka = new();

    [Transient] public readonly Subject onReleaseKlakka = new();

    private bool isTouchdownValid;

    public Klakka Klakka { get; init; } = null!;

    /// <summary>A tap on an ad or on the loading screen must not start a run behind it, and lose it unseen.</summary>
    private static bool IsToyHidden => AdsManager.IsShowingAnyFullScreenAds()
        || (SceneTransitioner.HasDefault && IsCovering(SceneTransitioner.Default.Window));

    /// <summary>
    /// A mouse can leave the view, as a finger cannot. The handle stays in it, or an ad break could leave it out of
    /// reach.
    /// </summary>
    private Vector3 HeldPosition =>
        camera.ScreenToWorld(Vector2.Clamp(Input.TrackedPointerPosition, Vector2.Zero, Screen.Size));

    /// <summary>Switching off forgets a hold without reporting a release.</summary>
    public void SetEnable(bool enable)
    {
        Enabled = enable;
        if (!enable) isTouchdownValid = false;
    }

    protected override void OnPhysicsStep()
    {
        if (isTouchdownValid) Klakka.MoveToPos(HeldPosition);
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown)
        {
            if (IsToyHidden || !IsPointerOverKlakka(camera.ScreenToWorld(Input.PointerPosition))) return;
            isTouchdownValid = true;
            Klakka.UnFreezeAllBall();
            onStartHoldKlakka.Emit();
        }

        if (!isTouchdownValid) return;
        if (!Input.PointerWentUp)
        {
            Klakka.rigidbody.DrawAt(HeldPosition.AsVector2());
            return;
        }

        isTouchdownValid = false;
        onReleaseKlakka.Emit();
    }

    private static bool IsCovering(Window window) => window.IsOpening || window.IsOpened;

    private bool IsPointerOverKlakka(Vector3 worldPos) =>
        Physics2D.OverlapCircle(worldPos.AsVector2(), FingerRadius, 1 << Klakka.SceneObject.Layer)
            ?.GetComponent<Klakka>() == Klakka;
}
