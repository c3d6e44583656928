namespace Quarn.FacebookSystem;

/// <summary>The SDK may leave an event system that outlives scenes, where it would double each scene's own.</summary>
internal static class EventSystemCleanUp
{
    public static void Run()
    {
        var kept = EventSystem.Active.Where(system => OutlivesScene(system.Transform)).ToList();
        if (kept.Count == 0) return;

        var heir = kept.Count == EventSystem.Active.Count ? kept[0] : null;
        foreach (var system in kept.Where(system => system != heir))
        {
            Log.Info("Destroy an event system that is kept across scene loads", system);
            system.SceneObject.Destroy();
        }

        heir?.Transform.SetParent(null);
        heir?.SceneObject.MoveToActiveScene();
    }

    private static bool OutlivesScene(Transform transform) =>
        transform.Parent is { } parent ? OutlivesScene(parent) : transform.SceneObject.IsKept;
}
