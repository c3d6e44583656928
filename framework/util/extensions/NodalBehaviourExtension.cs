/// <summary>Timers that end with the object that runs them.</summary>
public static class NodalBehaviourExtension
{
    /// <summary>Runs the action once after the time; a time of 0 runs it before this call returns.</summary>
    public static Routine StartTimer(
        this NodalBehaviour nodalBehaviour, float time, Action? action, bool realTime = false) =>
        nodalBehaviour.StartRoutine(TimerTimeline(time, action, realTime));

    private static IEnumerator TimerTimeline(float time, Action? action, bool realTime)
    {
        if (time != 0) yield return realTime ? new WaitForSecondsRealtime(time) : new WaitForSeconds(time);
        action?.Invoke();
    }
}
