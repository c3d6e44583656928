namespace Quarn.Engine;

/// <summary>Carries one value from where it stands at the tween's first step to an end value.</summary>
internal sealed class ValueTween<T>(
    Entity? target, Func<T> read, Action<T> write, T end, float duration, Func<T, T, float, T> blend)
    : Tween(duration) where T : struct
{
    private T? start;

    internal override bool HasLostTarget => target is { IsDestroyed: true };

    private protected override void Apply(float time)
    {
        start ??= read();
        var share = EasedShare(time);
        write(share == 1 ? end : blend(start.Value, end, share));
    }
}
