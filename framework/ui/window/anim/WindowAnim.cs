namespace Quarn.WindowSystem;

/// <summary>
/// The look of a window's transitions. A run calls its finisher once at its end, unless another operation replaces it.
/// </summary>
public abstract class WindowAnim : NodalBehaviour
{
    public abstract void Open(
        Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters,
        Action? onFinished);

    public abstract void OpenImmediate(Window window, Dictionary<object, object>? parameters);

    public abstract void Close(
        Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters,
        Action? onFinished);

    public abstract void CloseImmediate(Window window, Dictionary<object, object>? parameters);
}
