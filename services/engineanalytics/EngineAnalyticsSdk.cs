namespace Quarn.Services.EngineAnalytics;

/// <summary>The engine's own analytics service, which knows events but no user properties.</summary>
public interface IEngineAnalyticsSdk
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? values = null);
}

/// <summary>The engine analytics in use: the local stand-in, unless another is set before start-up.</summary>
public static class EngineAnalyticsSdk
{
    public static IEngineAnalyticsSdk Current { get; set; } = new LocalEngineAnalyticsSdk();
}
