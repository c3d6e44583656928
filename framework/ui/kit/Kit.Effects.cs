using Quarn.AudioSystem;

namespace Quarn.UI;

public static partial class Kit
{
    /// <summary>A layer over the parent in which coins burst and fly. Add it last, so that they fly in front.</summary>
    public static EmissionAndFlyEffectUI CoinFlight(this Component parent)
    {
        var layer = parent.Group("Coin Flight");
        return layer.Add(new EmissionAndFlyEffectUI
        {
            cellTemplate = layer.Icon("coin", 84).Hidden().SceneObject,
            emissionSfx = Resources.Require<AudioAsset>("Audio/Coin Burst"),
            cellFlyFinishedSfx = Resources.Require<AudioAsset>("Audio/Coin"),
        });
    }
}
