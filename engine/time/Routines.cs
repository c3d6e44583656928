namespace Quarn.Engine;

/// <summary>The points of a frame at which routines go on.</summary>
internal enum RoutinePhase
{
    AfterPhysicsStep,
    Frame,
    EndOfFrame,
}

/// <summary>The paused routines.</summary>
internal static class Routines
{
    private static readonly List<Routine> paused = [];
    private static long passes;

    public static int Count => paused.Count;

    /// <summary>
    /// Numbers the passes of a phase; a routine sits out the one in which it paused. For the frame phase that is the
    /// whole frame, so that one frame really passes for a routine that an earlier hook started.
    /// </summary>
    public static long PassOf(RoutinePhase phase) => phase == RoutinePhase.Frame ? Time.FrameCount : passes;

    public static void Start(Routine routine)
    {
        // Listed after its first step, behind the routines which that step started, so it sees them end in time.
        routine.Begin();
        if (!routine.IsDone) paused.Add(routine);
    }

    public static void Resume(RoutinePhase phase)
    {
        passes++;
        for (var i = 0; i < paused.Count; i++) paused[i].Resume(phase);
        if (phase == RoutinePhase.EndOfFrame) paused.RemoveAll(static routine => routine.IsDone);
    }
}
