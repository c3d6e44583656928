namespace Quarn.Engine;

/// <summary>The game's random numbers. The platform gives the seed, so a headless run repeats exactly.</summary>
public static class Rng
{
    private static Random random = new();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, random.NextSingle());

    internal static void Seed(int seed) => random = new Random(seed);
}
