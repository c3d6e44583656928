using Game.Analytics;
using Quarn.AnalyticsSystem;
using Quarn.AnalyticsSystem.FirebaseAnalyticsService;
using Quarn.FacebookSystem;
using Quarn.FirebaseSystem;
using Quarn.RemoteConfigSystem;
using Quarn.RemoteConfigSystem.RemoteConfigServices;

namespace Game.Content;

/// <summary>The boot scene's service managers. Each outlives the scene, with whatever shares its object.</summary>
public static class ServiceObjects
{
    /// <summary>None is deferred: the fetch would be reported overdue while a player reads the consent popup.</summary>
    public static void AddToBootScene()
    {
        new SceneObject("Firebase Manager").AddComponent<FirebaseManager>();
        new SceneObject("Facebook Manager").AddComponent<FacebookManager>();

        var config = new SceneObject("Remote Config Manager");
        var source = config.AddComponent<FirebaseRemoteConfigService>();
        config.AddComponent(new RemoteConfigManager { remoteConfigService = source });

        // The engine's back end is left out, since it answers every user property with an error.
        var analytics = new SceneObject("Analytics Manager");
        var firebase = analytics.AddComponent<FirebaseAnalyticsService>();
        analytics.AddComponent(new AnalyticsManager { listAnalyticsService = [firebase] });
        analytics.AddComponent<AnalyticsLogMoneyOnChanged>();
    }
}
