namespace Quarn.Engine;

/// <summary>
/// Throws out copies of a sprite in its object's local space, on scaled time. Each particle is worked out from its age
/// when it is drawn, so nothing is stored or stepped and every frame rate shows the same flight.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Emission> emissions = [];

    /// <summary>A white one takes the colours. Without one, particles are squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Each particle has one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>How many particles appear at once on <see cref="Play"/>, spread evenly over the directions.</summary>
    public int Burst { get; set; }

    /// <summary>How many more appear each second, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; set; }

    /// <summary>Infinity emits until stopped.</summary>
    public float Duration { get; set; } = 1;

    public Interval Lifetime { get; set; } = 0.5f;

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public Interval Direction { get; set; } = (0, 360);

    /// <summary>How far from the centre a particle starts.</summary>
    public Interval Radius { get; set; }

    public Interval Speed { get; set; }

    /// <summary>The downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>Slows a particle so that it comes to rest after its speed divided by this.</summary>
    public float Drag { get; set; }

    /// <summary>The width at birth.</summary>
    public Interval Size { get; set; } = 1;

    /// <summary>The size at death, relative to that at birth. Growing starts fast; shrinking ends fast.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The last share of its life over which a particle fades out.</summary>
    public float Fade { get; set; } = 0.3f;

    /// <summary>The turn at birth, in degrees.</summary>
    public Interval Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    public Interval Spin { get; set; }

    /// <summary>Above 0, points particles along their flight, longer by the way they go in this many seconds.</summary>
    public float Streak { get; set; }

    /// <summary>Whether this system or one below it is emitting or may still have living particles.</summary>
    public bool IsPlaying => IsPlayingBelow(Transform);

    /// <summary>Starts this system and those below it from the beginning. Particles in flight live on.</summary>
    public void Play() => Visit(Transform, static system => system.BeginEmission());

    /// <summary>Ends the emission of this system and those below it. Particles in flight live on.</summary>
    public void Stop() => Visit(Transform, static system => system.EndEmission());

    internal override void Draw(Painter painter)
    {
        if (!DropSpentEmissions() || Colors.Length == 0) return;
        painter.Magnify(Transform.WorldScale.AsVector2());
        var sprite = Sprite ?? Sprite.White;
        var shape = sprite.Size / sprite.Size.X;
        var largest = Size.Max * Math.Max(1, EndScale);
        var image = painter.ImageOf(sprite, shape * new Vector2(largest + Speed.Max * Streak, largest));
        var toPixels = painter.ToPixels(Transform);
        var rect = Rect.Around(default, shape);

        foreach (var (seed, start, length) in emissions)
        {
            var elapsed = Time.Scaled - start;
            for (var i = 0; i < Burst; i++) DrawParticle(seed, i, elapsed);
            var oldest = (int)(Math.Max(0, elapsed - Lifetime.Max) * Rate);
            var born = Math.Min((int)(elapsed * Rate) + 1, MathF.Ceiling(length * Rate));
            for (var i = oldest; i < born; i++) DrawParticle(seed, Burst + i, elapsed - i / Rate);
        }

        void DrawParticle(int seed, int index, float age)
        {
            if (ParticleAt(seed, index, age) is not var (placement, color)) return;
            painter.Enter(placement * toPixels);
            painter.DrawImage(image, rect, color, SharedMaterial);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        emissions.Clear();
    }

    private static void Visit(Transform node, Action<ParticleSystem> action)
    {
        if (node.GetComponent<ParticleSystem>() is { IsActiveAndEnabled: true } system) action(system);
        for (var i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), action);
    }

    private static bool IsPlayingBelow(Transform node)
    {
        var isPlaying = node.GetComponent<ParticleSystem>()?.DropSpentEmissions() == true;
        for (var i = 0; i < node.ChildCount && !isPlaying; i++) isPlaying = IsPlayingBelow(node.GetChild(i));
        return isPlaying;
    }

    private void BeginEmission()
    {
        EndEmission();
        if (Burst <= 0 && Rate <= 0) return;
        emissions.Add(new Emission(Rng.Range(0, int.MaxValue), Time.Scaled, Rate > 0 ? Duration : 0));
    }

    private void EndEmission()
    {
        if (!DropSpentEmissions()) return;
        var last = emissions[^1];
        emissions[^1] = last with { Length = Math.Min(last.Length, Time.Scaled - last.Start) };
    }

    /// <summary>Returns whether any are left.</summary>
    private bool DropSpentEmissions()
    {
        while (emissions is [var first, ..] && Time.Scaled - first.Start >= first.Length + Lifetime.Max)
        {
            emissions.RemoveAt(0);
        }

        return emissions.Count > 0;
    }

    private (Matrix3x2 Placement, Color Color)? ParticleAt(int seed, int index, float age)
    {
        var dice = new ParticleDice(seed, index);
        var lifetime = dice.Roll(Lifetime);
        if (age >= lifetime) return null;
        var life = age / lifetime;

        // Pure chance would leave a burst lopsided, so each of its particles has a sector to itself.
        var sector = index < Burst ? (index + dice.Roll()) / Burst : dice.Roll();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(Direction.Min, Direction.Max, sector)));
        var heading = new Vector2(cos, sin);
        var (flown, velocity) = Fly(heading * dice.Roll(Speed), age);

        var growth = EndScale > 1 ? 1 - MathF.Pow(1 - life, 3) : life * life;
        var size = dice.Roll(Size) * float.Lerp(1, EndScale, growth);
        var angle = Streak > 0
            ? MathF.Atan2(velocity.Y, velocity.X)
            : float.DegreesToRadians(dice.Roll(Angle) + dice.Roll(Spin) * age);
        var length = size + velocity.Length() * Streak;
        var placement = Matrix3x2.CreateScale(length, size) * Matrix3x2.CreateRotation(angle);
        placement.Translation = heading * dice.Roll(Radius) + flown;

        var color = Colors[(int)(dice.Roll() * Colors.Length)];
        return (placement, color.WithAlpha(color.A * Math.Min(1, (1 - life) / Fade)));
    }

    private (Vector2 Flown, Vector2 Velocity) Fly(Vector2 launch, float age)
    {
        var pull = new Vector2(0, -Gravity);
        if (Drag <= 0) return (launch * age + pull * age * age / 2, launch + pull * age);
        var (terminal, left) = (pull / Drag, MathF.Exp(-Drag * age));
        return (terminal * age + (launch - terminal) * (1 - left) / Drag, terminal + (launch - terminal) * left);
    }

    /// <summary>One call of <see cref="Play"/>: when it was, and for how many seconds it emits.</summary>
    private readonly record struct Emission(int Seed, float Start, float Length);
}
