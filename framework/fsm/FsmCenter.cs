namespace Quarn.FsmSystem;

/// <summary>The clock of every state graph: it ticks those whose owners are enabled and active.</summary>
public sealed class FsmCenter : NodalBehaviour
{
    private static readonly TickRegistry listUpdate = new(graph => graph.UpdateGraph());
    private static readonly TickRegistry listLateUpdate = new(graph => graph.LateUpdateGraph());
    private static readonly TickRegistry listFixedUpdate = new(graph => graph.FixedUpdateGraph());
    private static readonly TickRegistry listLateFixedUpdate = new(graph => graph.LateFixedUpdateGraph());

    private static bool firstUpdate = true;
    private static bool firstFixedUpdate = true;

    /// <summary>The centre that was made when the engine loaded.</summary>
    internal static FsmCenter? instance { get; private set; }

    /// <summary>The number of the latest frame pass, the first one being 0.</summary>
    internal static long frameCount { get; private set; }

    /// <summary>The number of the latest physics pass, the first one being 0.</summary>
    internal static long fixedFrameCount { get; private set; }

    /// <summary>An owner has one graph for each tick: the one registered first. It is dropped with the owner.</summary>
    public static void RegisterFsmGraph(
        Component owner, FsmGraph fsmGraph, bool update, bool lateUpdate, bool fixedUpdate, bool lateFixedUpdate)
    {
        if (update) listUpdate.Add(owner, fsmGraph);
        if (lateUpdate) listLateUpdate.Add(owner, fsmGraph);
        if (fixedUpdate) listFixedUpdate.Add(owner, fsmGraph);
        if (lateFixedUpdate) listLateFixedUpdate.Add(owner, fsmGraph);
    }

    public static void UnRegisterFsmGraph(Component owner)
    {
        listUpdate.Remove(owner);
        listLateUpdate.Remove(owner);
        listFixedUpdate.Remove(owner);
        listLateFixedUpdate.Remove(owner);
    }

    protected override void OnCreate() => StartRoutine(AfterPhysicsTimeline());

    protected override void OnFrame()
    {
        if (!firstUpdate) frameCount++;
        firstUpdate = false;
        listUpdate.RunPass();
    }

    protected override void OnLateFrame() => listLateUpdate.RunPass();

    protected override void OnPhysicsStep()
    {
        if (!firstFixedUpdate) fixedFrameCount++;
        firstFixedUpdate = false;
        listFixedUpdate.RunPass();
    }

    [LoadHook]
    private static void AutoInit()
    {
        instance = new SceneObject("Fsm Center").AddComponent<FsmCenter>();
        instance.SceneObject.KeepAcrossScenes();
        Log.Info("Auto Initialize FsmCenter");
    }

    private static IEnumerator AfterPhysicsTimeline()
    {
        var endOfStep = new WaitForPhysicsStep();
        while (true)
        {
            yield return endOfStep;
            listLateFixedUpdate.RunPass();
        }
    }
}
