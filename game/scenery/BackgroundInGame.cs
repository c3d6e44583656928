using DataSystem;

namespace Game.Scenery;

/// <summary>Stretches the background over the view in a random hue, darkened behind balls that glow.</summary>
public sealed class BackgroundInGame : NodalBehaviour
{
    private const float DarkValue = -0.45f;

    public Transform pivot = null!;
    public Renderer renderer = null!;

    /// <summary>Turns of the hue in degrees. With none, the background keeps its own.</summary>
    public List<int> listHue = [];

    public List<string> listKlakkaBallUseDarkBackground = [];

    protected override void OnFirstFrame()
    {
        pivot.LocalScale = new Vector3(ScreenInWorld.Instance!.BoxSizeInWorld, 1);
        var material = renderer.Material!;
        if (listHue.Count > 0) material.SetFloat("_albedo_hue", listHue[Rng.Range(0, listHue.Count)]);
        var isDark = listKlakkaBallUseDarkBackground.Contains(KlakkaDI.BallModelIdSelected);
        material.SetFloat("_albedo_val", isDark ? DarkValue : 0);
    }
}
