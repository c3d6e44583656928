using KlakkaSystem;
using Quarn.Extensions;
using UI;

namespace Game.Content;

/// <summary>Builds the shop's live toy, and the camera that films it.</summary>
internal static class PreviewerTemplate
{
    public const string PicturePath = "Klakka Preview Picture";
    public const float PictureWidth = 900;
    public const float PictureHeight = 440;

    /// <summary>From a little above the handle to a little below the hanging balls, in world units.</summary>
    private const float ViewHeight = 9.2f, ViewMiddle = -2.6f;

    [Resource(PicturePath)]
    private static RenderTexture Picture() => new(PictureWidth, PictureHeight);

    [Resource(KlakkaPreviewer.TemplatePath)]
    private static KlakkaPreviewer Build()
    {
        var root = new SceneObject(KlakkaPreviewer.TemplatePath);
        var toy = ToyBuilder.Build(root.Transform);

        // The links are just taut where the balls are let go, so they start without a jerk. The picture swings as high
        // as it was let go, so its balls lose nothing on the way.
        toy.lineLength = KlakkaPreviewer.ReleasePoint.Length();
        foreach (var ball in toy.ListBall)
        {
            (ball.rigidbody.BodyType, ball.rigidbody.LinearDamping, ball.rigidbody.AirDrag) = (BodyType2D.Dynamic, 0, 0);
        }

        root.AddComponent(new PerpetualSwing { klakka = toy, turningDepth = -KlakkaPreviewer.ReleasePoint.Y });
        var previewer = root.AddComponent(new KlakkaPreviewer
        {
            klakka = toy,
            klakkaBuilder = root.AddComponent<KlakkaBuilder>(),
            overridePhysicMaterial = new() { Bounciness = 1, Friction = 0 },
        });
        new SceneObject("Camera", root.Transform).AddComponent(new Camera
        {
            OrthographicSize = ViewHeight / 2,
            LayerMask = Layers.Mask(previewer.previewLayerName),
            Target = Resources.Require<RenderTexture>(PicturePath),
        }).Transform.LocalPosition = new Vector3(0, ViewMiddle, 0);
        root.SetLayerRecursive(Layers.FromName(previewer.previewLayerName));
        return previewer;
    }
}
