namespace Quarn.WindowSystem;

/// <summary>How one opening or closing runs.</summary>
public abstract class WindowOption<TSelf>(float duration, float delay, bool fireEvent) where TSelf : WindowOption<TSelf>
{
    public float duration = duration;
    public float delay = delay;
    public bool fireEvent = fireEvent;

    /// <summary>Handed to the animation and to the events' listeners.</summary>
    public Dictionary<object, object>? parameters;

    /// <summary>The copy shares the parameters.</summary>
    public TSelf Clone() => (TSelf)MemberwiseClone();
}

/// <inheritdoc/>
public sealed class OpenOption(float duration = Window.DefaultDuration, float delay = 0, bool fireEvent = true)
    : WindowOption<OpenOption>(duration, delay, fireEvent);

/// <inheritdoc/>
public sealed class CloseOption(float duration = Window.DefaultDuration, float delay = 0, bool fireEvent = true)
    : WindowOption<CloseOption>(duration, delay, fireEvent);
