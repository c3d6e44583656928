namespace KlakkaSystem;

/// <summary>The top of a strike effect.</summary>
public sealed class KlakkaBallTouchVfx : Component
{
    public ParticleSystem vfx = null!;

    public void Play() => vfx.Play();
}
