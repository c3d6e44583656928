namespace Quarn.Services.Firebase;

/// <summary>Records events in the event log, and each user property as an event called "user_property".</summary>
internal sealed class LocalFirebaseAnalytics : IFirebaseAnalytics
{
    private bool isCollecting = true;

    public void SetCollectionEnabled(bool enabled) => isCollecting = enabled;

    public void LogEvent(string name, params FirebaseParameter[] parameters)
    {
        if (isCollecting) EventLog.Append("firebase", name, parameters.Select(each => (each.Name, each.Value)));
    }

    public void SetUserProperty(string name, string value) =>
        LogEvent("user_property", new FirebaseParameter(name, value));
}
