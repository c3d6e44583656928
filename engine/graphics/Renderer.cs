namespace Quarn.Engine;

/// <summary>Draws something in the world, for the cameras that see its object's layer.</summary>
public abstract class Renderer : Drawable
{
    private Material? ownMaterial;

    private protected Renderer() { }

    /// <summary>The material as given, which other renderers and clones may have too.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>A copy of the shared material that only this renderer draws with, made when first asked for.</summary>
    public Material? Material =>
        SharedMaterial == ownMaterial ? ownMaterial : SharedMaterial = ownMaterial = SharedMaterial?.Copy();

    internal override bool IsSeenBy(Camera? camera) => camera?.Sees(SceneObject) == true;
}
