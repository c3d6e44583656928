namespace Quarn.RxSystem;

/// <summary>An action that falls due a fixed time after it is armed.</summary>
public sealed class DelayAction(Action? action, float delayTime, bool ignoreTimeScale)
{
    public readonly Action? action = action;
    public readonly float delayTime = delayTime;
    public readonly bool ignoreTimeScale = ignoreTimeScale;

    public bool initialized { get; private set; }

    public float timeExecute { get; private set; }

    /// <summary>Arms the action: its delay counts from now.</summary>
    public void Initialize()
    {
        initialized = true;
        timeExecute = Time.GetTime(ignoreTimeScale) + delayTime;
    }

    public bool IsTimeToExecute() => Time.GetTime(ignoreTimeScale) >= timeExecute;
}
