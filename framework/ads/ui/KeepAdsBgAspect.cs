namespace Quarn.AdsSystem;

/// <summary>Keeps the fitter of its object in the proportions of whatever picture its image shows.</summary>
public sealed class KeepAdsBgAspect : NodalBehaviour
{
    private AspectRatioFitter fitter = null!;
    private Image image = null!;
    private Sprite? lastSeen;

    protected override void OnCreate() =>
        (fitter, image) = (GetComponent<AspectRatioFitter>()!, GetComponent<Image>()!);

    protected override void OnFrame()
    {
        if (image.Sprite == lastSeen) return;
        lastSeen = image.Sprite;
        if (lastSeen is not null) fitter.AspectRatio = lastSeen.Size.X / lastSeen.Size.Y;
    }
}
