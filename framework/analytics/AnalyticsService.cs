using Quarn.RxSystem;

namespace Quarn.AnalyticsSystem;

/// <summary>An analytics back end. The manager has checked all that it passes on, except the values' types.</summary>
public abstract class AnalyticsService : NodalBehaviour
{
    public abstract WaitToken Initialize();

    public abstract void LogEvent(string eventName);

    public abstract void LogEvent(string eventName, ParameterObject parameter);

    public abstract void LogEvent(string eventName, List<ParameterObject> listParameter);

    public abstract void SetUserProperty(string propertyName, string propertyValue);
}
