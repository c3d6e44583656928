/*
 * Takes events and user properties through static methods, checks them and passes them to each
 * analytics service in the list. The static calls work on the one claimed instance and are refused
 * with an error until its start-up has succeeded. Init, run on the first frame, starts the
 * services and waits for their tokens. Callers that need their events to arrive should wait for
 * wtInit first.
 */
using Quarn.RxSystem;
using Quarn.SdkSystem;
using Quarn.Utilities;
using static Quarn.AnalyticsSystem.AnalyticsUtility;

namespace Quarn.AnalyticsSystem;

/// <summary>Checks events and user properties and hands them to every back end. It queues nothing.</summary>
public sealed class AnalyticsManager : NodalBehaviour
{
    public List<AnalyticsService> listAnalyticsService = [];

    /// <summary>
    /// Claimed in OnCreate and released in OnDestroy; the static methods reach the services through
    /// it.
    /// </summary>
    private static AnalyticsManager? instance;

    private readonly StartUp<InitStatus> startUp = new(nameof(AnalyticsManager));

    public static AnalyticsManager? Instance => instance;

    public InitStatus InitStatus => startUp.Status;
    public WaitToken<InitStatus> wtInit => startUp.Token;

    public static void LogEvent(string eventName)
    {
        if (CanLog(eventName)) Broadcast(service => service.LogEvent(eventName));
    }

    public static void LogEvent(string eventName, ParameterObject parameter)
    {
        if (CanLog(eventName) && IsValidParameter(parameter))
            Broadcast(service => service.LogEvent(eventName, parameter));
    }

    /// <summary>
    /// The overloads for single values wrap the pair in a ParameterObject, so they share the checks
    /// of the overload above.
    /// </summary>
    public static void LogEvent(string eventName, string parameterName, string value) =>
        LogEvent(eventName, new ParameterObject(parameterName, value));

    public static void LogEvent(string eventName, string parameterName, int value) =>
        LogEvent(eventName, new ParameterObject(parameterName, value));

    public static void LogEvent(string eventName, string parameterName, long value) =>
        LogEvent(eventName, new ParameterObject(parameterName, value));

    public static void LogEvent(string eventName, string parameterName, double value) =>
        LogEvent(eventName, new ParameterObject(parameterName, value));

    public static void LogEvent(string eventName, string parameterName, float value) =>
        LogEvent(eventName, new ParameterObject(parameterName, value));

    public static void LogEvent(string eventName, List<ParameterObject> listParameter)
    {
        if (CanLog(eventName) && IsValidListParameter(listParameter))
            Broadcast(service => service.LogEvent(eventName, listParameter));
    }

    /// <summary>An empty dictionary drops the event, where an empty list sends it without parameters.</summary>
    public static void LogEvent(string eventName, Dictionary<string, object> dictParameter)
    {
        // The conversion also does the checking, and null from it means that the event is dropped.
        if (CanLog(eventName) && CheckValidAndConvertDictParameterToListParameter(dictParameter) is { } listParameter)
            Broadcast(service => service.LogEvent(eventName, listParameter));
    }

    public static void SetUserProperty(string propertyName, string propertyValue)
    {
        // Checked first, so that a call before start-up reports that and not its arguments.
        if (!IsStarted()) return;

        if (string.IsNullOrEmpty(propertyName)) Refuse("UserProperty name cannot empty");
        else if (string.IsNullOrEmpty(propertyValue)) Refuse($"UserProperty value cannot empty: {propertyName}");
        else Broadcast(service => service.SetUserProperty(propertyName, propertyValue));
    }

    public WaitToken<InitStatus> GetWaitTokenInit() => wtInit;

    /// <summary>Ends with the status as it is when the start-up has ended or the time is up.</summary>
    public WaitToken<InitStatus> GetWaitTokenInit(float secondsTimeout) =>
        BoundedWait.For(wtInit, () => InitStatus, secondsTimeout);

    public void Init() => startUp.Begin(this, InitTimeline());

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance);

    protected override void OnFirstFrame() => Init();

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    private static bool IsStarted()
    {
        // With no instance the comparison is with null and fails, so callers that get true may use
        // instance without a check.
        if (instance?.InitStatus == InitStatus.InitSuccess) return true;

        Log.Error(instance is null ? "AnalyticsManager Instance not exist" : "AnalyticsManager not init success");
        return false;
    }

    /// <summary>
    /// The name is looked at after the start-up, so one refused call logs one reason.
    /// </summary>
    private static bool CanLog(string eventName) =>
        IsStarted() && (!string.IsNullOrEmpty(eventName) || Refuse("Event name cannot empty"));

    /// <summary>
    /// Call this after IsStarted has returned true, since it takes the instance for granted. Each
    /// service is guarded by itself, so one that throws does not keep the event from the rest.
    /// </summary>
    private static void Broadcast(Action<AnalyticsService> call)
    {
        foreach (var service in instance!.listAnalyticsService) Log.Guard(call, service);
    }

    private IEnumerator InitTimeline()
    {
        // Services are started together and awaited afterwards. One that throws in Initialize adds
        // no token and is not waited for, yet stays in the list and still gets events.
        List<WaitToken> starts = [];
        foreach (var service in listAnalyticsService)
        {
            // A missing service fails the whole start-up, though those before it in the list have
            // already been started.
            if (!service.IsAlive())
            {
                startUp.Fail("AnalyticsManager init failed: list service contains null service");
                yield break;
            }

            // The boot waits for this start-up without a time-out, so a back end that throws must not end the routine.
            Log.Guard(() => starts.Add(service.Initialize()));
        }

        // The waits overlap: starts of 1 and 3 seconds take about 3, not 4. A token that does not
        // end holds up the start-up, as there is no time limit here.
        foreach (var start in starts) yield return start;

        startUp.End(InitStatus.InitSuccess);
        Log.Info("AnalyticsManager init success");
    }
}
