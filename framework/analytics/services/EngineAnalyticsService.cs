/*
 * Forwards events to the engine's SDK as custom events, with the parameters turned into a
 * dictionary keyed by name. The single-parameter overload wraps its value in a list, so both forms
 * pass through the same type check. Start-up has nothing to wait for, so its token has its result
 * from the outset.
 */
using Quarn.RxSystem;
using Quarn.Services.EngineAnalytics;

namespace Quarn.AnalyticsSystem.EngineAnalyticsService;

/// <summary>The back end over the engine's own analytics. It answers every user property with an error.</summary>
public sealed class EngineAnalyticsService : AnalyticsService
{
    private static IEngineAnalyticsSdk Sdk => EngineAnalyticsSdk.Current;

    public override WaitToken Initialize() => WaitToken.CreateHasResulted();

    public override void LogEvent(string eventName) => Sdk.CustomEvent(eventName);

    public override void LogEvent(string eventName, ParameterObject parameter) => LogEvent(eventName, [parameter]);

    /// <summary>Throws when a name occurs twice.</summary>
    public override void LogEvent(string eventName, List<ParameterObject> listParameter)
    {
        // One unsupported value, such as a bool, drops the whole event and not just that entry.
        if (AnalyticsUtility.FindUnsupportedType(listParameter) is { } type)
            Log.Info($"EngineAnalyticsServices do not support valueType: {type.Name}");
        else
            Sdk.CustomEvent(eventName, listParameter.ToDictionary(each => each.name, each => each.value));
    }

    public override void SetUserProperty(string propertyName, string propertyValue) =>
        Log.Error("EngineAnalyticsService do not support set user property");
}
