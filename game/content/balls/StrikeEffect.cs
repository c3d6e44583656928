using GameDataTable;
using KlakkaSystem;

namespace Game.Content;

/// <summary>A file of "Strike Effects". Each one that the strike-effect table links to becomes a template.</summary>
internal sealed class StrikeEffect : DataAsset
{
    /// <summary>In front of the whole toy.</summary>
    private const int SortingOrder = 10;

    /// <summary>From back to front.</summary>
    public List<StrikeEffectLayer> layers = [];

    [ResourceSet]
    private static void Register()
    {
        foreach (var name in (KlakkaBallTouchVfxTable.Rows ?? []).Select(row => row.linkTemplate).Distinct())
            Resources.Register(KlakkaBallTouchVfxRow.Folder + name, () => Build(name));
    }

    private static KlakkaBallTouchVfx Build(string name)
    {
        var effect = new SceneObject(name);
        var layers = Resources.Require<StrikeEffect>($"Strike Effects/{name}")?.layers ?? [];
        foreach (var (index, layer) in layers.Index())
            new SceneObject($"Layer {index}", effect.Transform).AddComponent(layer.ToParticles(SortingOrder + index));

        // The system on top emits nothing itself; playing it plays those below it.
        return effect.AddComponent(new KlakkaBallTouchVfx { vfx = effect.AddComponent<ParticleSystem>() });
    }
}
