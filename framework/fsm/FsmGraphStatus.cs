namespace Quarn.FsmSystem;

/// <summary>Whether a graph runs.</summary>
public enum FsmGraphStatus
{
    Stop,
    Running,
    Pause,
}

/// <summary>The operation that a graph is in the middle of.</summary>
internal enum GraphActionFlag
{
    None,
    Transitioning,
    Starting,
    Stopping,
    Pausing,
    Resuming,
}

/// <summary>A request that waits for the operation in progress to end.</summary>
internal enum GraphActionQueueType
{
    None,
    Transition,
    Start,
    Stop,
    Pause,
    Resume,
    Restart,

    /// <summary>Kept for edits to a running graph, which do not take the place of another request.</summary>
    AddRemove,
}
