namespace Quarn.Engine;

/// <summary>One particle's random numbers, which come out the same in every frame.</summary>
internal struct ParticleDice(int seed, int particle)
{
    private const uint GoldenRatio = 0x9e3779b9;

    private uint state = Mix((uint)seed + (uint)particle * GoldenRatio);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Roll() => (Mix(state += GoldenRatio) >> 8) / (float)(1 << 24);

    public float Roll(Interval limits) => float.Lerp(limits.Min, limits.Max, Roll());

    private static uint Mix(uint bits)
    {
        bits = (bits ^ (bits >> 16)) * 0x85ebca6b;
        bits = (bits ^ (bits >> 13)) * 0xc2b2ae35;
        return bits ^ (bits >> 16);
    }
}
