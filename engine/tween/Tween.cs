namespace Quarn.Engine;

/// <summary>A change over time, started by <see cref="Glide"/>. A routine can yield it to wait for its end.</summary>
[Transient]
public abstract class Tween : IWaitCondition
{
    private Ease ease = Glide.DefaultEase;
    private AnimationCurve? curve;
    private Action? onUpdate, onComplete;
    private bool isUnscaled;
    private float elapsed;

    private protected Tween(float duration) => Duration = Math.Max(duration, 0);

    public float Duration { get; private protected set; }

    /// <summary>False once it has completed, been killed or lost its target.</summary>
    public bool IsActive { get; private set; } = true;

    bool IWaitCondition.KeepWaiting => IsActive;

    internal abstract bool HasLostTarget { get; }

    /// <summary>Has no effect on a sequence, whose parts keep their own eases.</summary>
    public Tween SetEase(Ease value)
    {
        (ease, curve) = (value, null);
        return this;
    }

    /// <summary>The curve maps the share of the time to the share of the way, and may overshoot.</summary>
    public Tween SetEase(AnimationCurve value)
    {
        curve = value;
        return this;
    }

    /// <summary>Makes it ignore the time scale. The parts of a sequence follow the sequence's clock.</summary>
    public Tween SetUnscaled(bool ignoreTimeScale = true)
    {
        isUnscaled = ignoreTimeScale;
        return this;
    }

    /// <summary>Adds a callback for after each write, the last one included.</summary>
    public Tween OnUpdate(Action? callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops it where it is, without its completion callback.</summary>
    public virtual void Kill() => IsActive = false;

    internal void Step() => Seek(elapsed + Time.GetDelta(isUnscaled));

    internal void Seek(float time)
    {
        if (HasLostTarget) Kill();
        if (!IsActive) return;

        elapsed = time;
        try
        {
            Apply(time);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }

        if (IsActive) Log.Guard(onUpdate);
        if (!IsActive || time < Duration) return;
        IsActive = false;
        Log.Guard(onComplete);
    }

    private protected abstract void Apply(float time);

    private protected float EasedShare(float time)
    {
        var share = time < Duration ? time / Duration : 1;
        return curve?.Evaluate(share) ?? ease.Evaluate(share);
    }
}
