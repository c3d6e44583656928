namespace Quarn.Engine;

/// <summary>
/// Starts tweens and steps them once a frame, on game time unless told otherwise. A tween reads its start value at its
/// first step, and ends quietly when its target is destroyed.
/// </summary>
public static class Glide
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly List<Tween> playing = [];
    private static readonly List<Tween> starting = [];

    public static Tween To(Entity? target, Func<float> read, Action<float> write, float end, float duration) =>
        Play(new ValueTween<float>(target, read, write, end, duration, float.Lerp));

    public static Tween To(Entity? target, Func<long> read, Action<long> write, long end, float duration) =>
        Play(new ValueTween<long>(target, read, write, end, duration, BlendWhole));

    public static Tween To(Entity? target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration) =>
        Play(new ValueTween<Vector3>(target, read, write, end, duration, Vector3.Lerp));

    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>The tweens that are playing or about to.</summary>
    internal static int Count => playing.Count + starting.Count;

    /// <summary>Hands a tween that has not been stepped yet over to a sequence.</summary>
    internal static void Release(Tween tween)
    {
        if (!starting.Remove(tween)) throw new ArgumentException("Only a new tween can become part of a sequence");
    }

    internal static void Step()
    {
        // A tween started by another's callback joins at the next frame, so no frame's time is counted twice.
        playing.AddRange(starting);
        starting.Clear();
        foreach (var tween in playing) tween.Step();
        playing.RemoveAll(static tween => !tween.IsActive);
    }

    private static T Play<T>(T tween) where T : Tween
    {
        starting.Add(tween);
        return tween;
    }

    /// <summary>Blends in decimal, which holds every 64-bit value exactly.</summary>
    private static long BlendWhole(long from, long to, float share) =>
        long.CreateSaturating(Math.Round(from + ((decimal)to - from) * (decimal)share));
}
