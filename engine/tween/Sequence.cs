namespace Quarn.Engine;

/// <summary>Tweens played after or beside each other as one. It ends when any of them loses its target.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;

    internal Sequence() : base(0) { }

    internal override bool HasLostTarget => parts.Exists(static part => part.Tween.HasLostTarget);

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Plays the tween together with the one appended last, or else from the beginning.</summary>
    public Sequence Join(Tween tween)
    {
        Glide.Release(tween);
        parts.Add((lastStart, tween));
        Duration = Math.Max(Duration, lastStart + tween.Duration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        foreach (var (_, tween) in parts) tween.Kill();
    }

    private protected override void Apply(float time)
    {
        foreach (var (start, tween) in parts)
        {
            // Subtracting the start could round a part's time down to just short of its end.
            if (time >= start + tween.Duration) tween.Seek(tween.Duration);
            else if (time >= start) tween.Seek(time - start);
        }
    }
}
