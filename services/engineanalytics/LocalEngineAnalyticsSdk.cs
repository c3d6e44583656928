/*
 * Passes each custom event to the event log under the source "engine", with an empty list when no
 * values come.
 */
namespace Quarn.Services.EngineAnalytics;

/// <summary>Records events in the event log.</summary>
internal sealed class LocalEngineAnalyticsSdk : IEngineAnalyticsSdk
{
    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values = null) =>
        EventLog.Append("engine", name, values?.Select(entry => (entry.Key, (object?)entry.Value)) ?? []);
}
