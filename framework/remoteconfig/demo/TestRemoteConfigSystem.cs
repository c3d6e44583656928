/*
 * Shows the order that the manager needs: keys are declared in OnCreate, and read from the first
 * frame on, because GetValue throws for an undeclared key.
 */
namespace Quarn.RemoteConfigSystem.Example;

/// <summary>Declares a few keys, and logs one of them before and after the fetch.</summary>
public sealed class TestRemoteConfigSystem : NodalBehaviour
{
    private const string LevelKey = "level_enable_inter";
    private const float FetchTimeOutSeconds = 3;

    private static int LevelEnableInter => RemoteConfigManager.GetValue<int>(LevelKey);

    protected override void OnCreate()
    {
        RemoteConfigManager.AddDefaultConfig("config_type", "local");
        RemoteConfigManager.AddDefaultConfigCollection(
            new Dictionary<string, object> { ["enable_ask_rate"] = false, [LevelKey] = 3 });
    }

    protected override void OnFirstFrame() => StartRoutine(ReportTimeline());

    private static IEnumerator ReportTimeline()
    {
        Log.Info($"Level enable inter: {LevelEnableInter}");
        Log.Info("Start wait fetch config");
        yield return RemoteConfigManager.GetWaitTokenFetchConfig(FetchTimeOutSeconds);
        // Logs 3 again if the fetch failed, took over three seconds or brought no such key;
        // otherwise it logs the remote number.
        Log.Info($"End wait fetch config - Level enable inter: {LevelEnableInter}");
    }
}
