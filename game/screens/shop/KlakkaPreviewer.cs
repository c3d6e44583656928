using DataSystem;
using KlakkaSystem;
using Quarn.Extensions;
using Quarn.Utilities;

namespace UI;

/// <summary>A live toy on a layer of its own, which shows a ball model with its strike effect and sound.</summary>
public sealed class KlakkaPreviewer : NodalBehaviour
{
    public const string TemplatePath = "Klakka Previewer";

    /// <summary>Where the second ball is let go, in the toy's space. The first mirrors it.</summary>
    public static readonly Vector3 ReleasePoint = new(4.17f, -3.5f, 0);

    private static KlakkaPreviewer? instance;

    public Transform? placeholder;
    public Klakka klakka = null!;
    public KlakkaBuilder klakkaBuilder = null!;
    public string previewLayerName = "Klakka Preview";
    public PhysicsMaterial2D? overridePhysicMaterial;
    public string klakkaBallModelId = KlakkaDI.defaultBallModelId;
    public string klakkaBallTouchVfxId = KlakkaDI.defaultBallTouchVfxId;
    public string klakkaBallTouchSfxId = KlakkaDI.defaultBallTouchSfxId;

    /// <summary>Made on first use, and gone with the scene.</summary>
    public static KlakkaPreviewer Instance => instance ?? Resources.Require<KlakkaPreviewer>(TemplatePath)!.Clone();

    /// <summary>Dresses the toy in what the three ids name.</summary>
    public void Preview()
    {
        klakkaBuilder.BuildKlakka(klakka, klakkaBallModelId, klakkaBallTouchVfxId, klakkaBallTouchSfxId);
        klakka.SceneObject.SetLayerRecursive(Layers.FromName(previewLayerName));
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        Place(klakka.ListBall[0], ReleasePoint with { X = -ReleasePoint.X });
        Place(klakka.ListBall[1], ReleasePoint);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance, keepAcrossScenes: false);

    protected override void OnFirstFrame()
    {
        if (overridePhysicMaterial is null) return;
        foreach (var ball in klakka.ListBall) ball.SetPhysicMaterial(overridePhysicMaterial);
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    private void Place(KlakkaBall ball, Vector3 localPoint)
    {
        var point = klakka.Transform.TransformPoint(localPoint);
        ball.Position = point;
        ball.RigidbodyPosition = point.AsVector2();
    }
}
