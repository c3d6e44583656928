namespace Quarn.Services.AppsFlyer;

/// <summary>Records events in the event log. It keeps the host that it is given, and never contacts it.</summary>
internal sealed class LocalAppsFlyerSdk : IAppsFlyerSdk
{
    public string? Host { get; private set; }

    public void SetHost(string hostPrefix, string hostName) => Host = hostPrefix + hostName;

    public void SendEvent(string name, IReadOnlyDictionary<string, string?> values) =>
        EventLog.Append("appsflyer", name, values.Select(entry => (entry.Key, (object?)entry.Value)));
}
