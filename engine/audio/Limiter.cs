namespace Quarn.Engine;

/// <summary>Turns a mix down just before it would clip, and slowly up again afterwards.</summary>
/// <remarks>It holds the sound back by one block, which is how it sees a peak coming.</remarks>
internal sealed class Limiter(int blockFrames)
{
    private const float Ceiling = 0.95f;
    private const float RecoveryPerBlock = 0.006f;

    private readonly Vector2[] held = new Vector2[blockFrames];
    private float heldLimit = 1;
    private float gain = 1;

    /// <summary>Takes a block, and leaves the previous one in its place.</summary>
    public void Exchange(Span<Vector2> block)
    {
        var peak = new Vector2(Ceiling);
        foreach (var frame in block)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        var limit = Ceiling / MathF.Max(peak.X, peak.Y);

        var endGain = MathF.Min(gain + RecoveryPerBlock, MathF.Min(limit, heldLimit));
        for (var i = 0; i < block.Length; i++)
            (block[i], held[i]) = (held[i] * float.Lerp(gain, endGain, (i + 1f) / block.Length), block[i]);
        gain = endGain;
        heldLimit = limit;
    }
}
