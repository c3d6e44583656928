/*
 * Turns the convenience calls into option objects for OpenWithOption and CloseWithOption. Most go
 * through the three-argument Open or Close, while the parameter variants build an option with the
 * default delay and events. Both targets are virtual, so a subclass that overrides them, such as
 * WindowAvatar, receives these calls as well.
 */
namespace Quarn.WindowSystem;

// The short ways to ask: "Immediate" has no duration, "Silent" fires no events.
public partial class Window
{
    /// <summary>
    /// Takes the duration from this window's property, not from the option's own constant default;
    /// the delay stays 0 and events stay on.
    /// </summary>
    public OpenOption CreateDefaultOpenOption() => new(OpenDuration);

    /// <summary>
    /// A duration of 0 fails the test for a running animation, so the window reaches its final
    /// state within the call, unless a delay postpones it.
    /// </summary>
    public void Open(float duration, float delay, bool fireEvent) => OpenWithOption(new(duration, delay, fireEvent));
    public void Open() => Open(OpenDuration, 0, true);
    public void OpenSilent() => Open(OpenDuration, 0, false);
    public void OpenImmediate() => Open(0, 0, true);
    public void OpenImmediateSilent() => Open(0, 0, false);
    public void OpenDelay(float delay) => Open(OpenDuration, delay, true);
    public void OpenDelaySilent(float delay) => Open(OpenDuration, delay, false);
    public void OpenImmediateDelay(float delay) => Open(0, delay, true);
    public void OpenImmediateDelaySilent(float delay) => Open(0, delay, false);
    public void OpenInDuration(float duration) => Open(duration, 0, true);
    public void OpenInDurationSilent(float duration) => Open(duration, 0, false);
    public void OpenWithParameter(object key, object value) => OpenWithParameters(new() { [key] = value });

    /// <summary>
    /// The dictionary is handed on without a copy, and null means no parameters.
    /// </summary>
    public void OpenWithParameters(Dictionary<object, object>? parameters) =>
        OpenWithOption(new(OpenDuration) { parameters = parameters });

    /// <summary>
    /// Each call returns a new option, so a caller may change it without affecting other requests.
    /// </summary>
    public CloseOption CreateDefaultCloseOption() => new(CloseDuration);

    public void Close(float duration, float delay, bool fireEvent) => CloseWithOption(new(duration, delay, fireEvent));
    public void Close() => Close(CloseDuration, 0, true);
    public void CloseSilent() => Close(CloseDuration, 0, false);
    public void CloseImmediate() => Close(0, 0, true);
    public void CloseImmediateSilent() => Close(0, 0, false);
    public void CloseDelay(float delay) => Close(CloseDuration, delay, true);
    public void CloseDelaySilent(float delay) => Close(CloseDuration, delay, false);
    public void CloseImmediateDelay(float delay) => Close(0, delay, true);
    public void CloseImmediateDelaySilent(float delay) => Close(0, delay, false);
    public void CloseInDuration(float duration) => Close(duration, 0, true);
    public void CloseInDurationSilent(float duration) => Close(duration, 0, false);
    public void CloseWithParameter(object key, object value) => CloseWithParameters(new() { [key] = value });

    public void CloseWithParameters(Dictionary<object, object>? parameters) =>
        CloseWithOption(new(CloseDuration) { parameters = parameters });
}
