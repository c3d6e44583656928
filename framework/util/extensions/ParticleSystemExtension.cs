/// <summary>Replays particle effects.</summary>
public static class ParticleSystemExtension
{
    /// <summary>Emits from the start again, with the systems below it. Living particles finish their lives.</summary>
    public static void Restart(this ParticleSystem particleSystem)
    {
        particleSystem.Stop();
        particleSystem.Play();
    }
}
