/*
 * Stands in for three analytics SDKs and writes their calls as text lines into one list, so a test
 * can compare order, service and value types together. The event methods go through Record, which
 * formats each value with Literal; Take returns the lines and empties the list.
 */
using Quarn.Services.AppsFlyer;
using Quarn.Services.EngineAnalytics;
using Quarn.Services.Firebase;

namespace Tests.Services;

/// <summary>The three event SDKs in one list of calls, with the values' types. Making one installs it.</summary>
internal sealed class RecordingAnalytics : IFirebaseAnalytics, IEngineAnalyticsSdk, IAppsFlyerSdk
{
    private readonly List<string> calls = [];

    public RecordingAnalytics() =>
        (FirebaseSdk.Analytics, EngineAnalyticsSdk.Current, AppsFlyerSdk.Current) = (this, this, this);

    public bool IsCollecting { get; private set; }

    /// <summary>The calls since the last time.</summary>
    public string[] Take()
    {
        // The copy is made first, because Clear empties the list itself.
        var taken = calls.ToArray();
        calls.Clear();
        return taken;
    }

    public void SetCollectionEnabled(bool enabled) => IsCollecting = enabled;

    public void SetUserProperty(string name, string value) => calls.Add($"property {name}={value}");

    public void SetHost(string hostPrefix, string hostName) => calls.Add($"host {hostPrefix}{hostName}");

    public void LogEvent(string name, params FirebaseParameter[] parameters) =>
        Record("firebase", name, parameters.Select(each => KeyValuePair.Create(each.Name, each.Value)));

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values) => Record("engine", name, values);

    public void SendEvent(string name, IReadOnlyDictionary<string, string?> values) =>
        Record("appsflyer", name, values);

    private void Record<T>(string service, string name, IEnumerable<KeyValuePair<string, T>>? values)
    {
        // Null values leave just the service and the event name.
        var parameters = values?.Select(each => $"{each.Key}={Literal(each.Value)}") ?? [];
        calls.Add(string.Join(' ', [service, name, .. parameters]));
    }

    /// <summary>
    /// The suffix exposes the type: a long 5 reads 5L, an int 5 stays 5, and null becomes empty
    /// text. Formatting with the invariant culture keeps the decimal point the same on each
    /// machine.
    /// </summary>
    private static string Literal(object? value) => FormattableString.Invariant(value switch
    {
        string => (FormattableString)$"'{value}'",
        long => $"{value}L",
        float => $"{value}f",
        double => $"{value}d",
        _ => $"{value}",
    });
}
