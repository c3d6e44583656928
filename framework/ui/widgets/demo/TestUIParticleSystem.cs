using Quarn.Extensions;

namespace Quarn.UI.Example;

/// <summary>Restarts a particle system on the key 1, and logs every frame in which it plays.</summary>
public sealed class TestUIParticleSystem : NodalBehaviour
{
    public ParticleSystem particleSystem = null!;

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Digit1)) particleSystem.Restart();
        if (particleSystem.IsPlaying) Log.Info("Is Playing");
    }
}
