namespace Quarn.Engine;

/// <summary>The running behaviours, in the order in which they were enabled.</summary>
internal static class Behaviours
{
    private static readonly List<NodalBehaviour> running = [];
    private static readonly Queue<NodalBehaviour> awaitingFirstFrame = [];

    public static int Count => running.Count;

    public static void Add(NodalBehaviour behaviour)
    {
        if (!behaviour.HadFirstFrame) awaitingFirstFrame.Enqueue(behaviour);
        if (behaviour.IsListed) return;
        behaviour.IsListed = true;
        running.Add(behaviour);
    }

    public static void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var behaviour))
        {
            if (behaviour.HadFirstFrame || !behaviour.IsActiveAndEnabled || behaviour.SceneObject.IsDoomed) continue;
            behaviour.HadFirstFrame = true;
            behaviour.Call(Hook.FirstFrame);
        }
    }

    /// <summary>
    /// Calls the hook on all. One enabled meanwhile joins at the next pass, after its first-frame hook.
    /// </summary>
    public static void Run(Hook hook)
    {
        RunFirstFrames();
        for (var i = 0; i < running.Count; i++)
        {
            var behaviour = running[i];
            if (behaviour.IsActiveAndEnabled && behaviour.HadFirstFrame) behaviour.Call(hook);
        }
    }

    /// <summary>
    /// Hooks disable behaviours in the middle of a pass, so the list is only shortened between passes.
    /// </summary>
    public static void DropStopped() =>
        running.RemoveAll(static behaviour => !(behaviour.IsListed = behaviour.IsActiveAndEnabled));
}
