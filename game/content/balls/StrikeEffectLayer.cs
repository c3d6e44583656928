/*
 * Holds the settings of one particle burst and turns them into a ParticleSystem. StrikeEffect
 * calls ToParticles for each entry of its layers list, with a sorting order that rises with the
 * index. A setting left out of the asset keeps the default declared here.
 */
namespace Game.Content;

/// <summary>One burst of a strike effect, in world units. <see cref="ParticleSystem"/> explains the settings.</summary>
internal sealed class StrikeEffectLayer
{
    public Sprite? Sprite { get; init; }
    public Color[] Colors { get; init; } = [Color.White];
    public int Burst { get; init; } = 1;
    public Interval Lifetime { get; init; } = 0.5f;
    public Interval Size { get; init; } = 1;
    public float EndScale { get; init; }
    public float Fade { get; init; } = 0.3f;
    public Interval Direction { get; init; } = (0, 360);
    public Interval Radius { get; init; }
    public Interval Speed { get; init; }
    public float Drag { get; init; }
    public float Gravity { get; init; }
    public Interval Angle { get; init; }
    public Interval Spin { get; init; }
    public float Streak { get; init; }

    /// <summary>
    /// Copies the settings one by one, so a property added to this class has no effect until it is
    /// also passed on here.
    /// </summary>
    public ParticleSystem ToParticles(int sortingOrder) => new()
    {
        Sprite = Sprite,
        Colors = Colors,
        Burst = Burst,
        Lifetime = Lifetime,
        Size = Size,
        EndScale = EndScale,
        Fade = Fade,
        Direction = Direction,
        Radius = Radius,
        Speed = Speed,
        Drag = Drag,
        Gravity = Gravity,
        Angle = Angle,
        Spin = Spin,
        Streak = Streak,
        SortingOrder = sortingOrder,
    };
}
