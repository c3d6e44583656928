namespace Quarn.FsmSystem;

/// <summary>A state's role, which follows from the list of its graph that holds it.</summary>
public enum StateType
{
    Normal,

    /// <summary>Never entered. Its transitions leave from whichever state is current.</summary>
    Any,

    /// <summary>Runs beside the current state for as long as the graph runs.</summary>
    Parallel,
}

/// <summary>One state of a graph. The graph logs the failure of a callback and goes on.</summary>
public abstract class State
{
    public const long emptyId = -1;
    public const long undefinedId = 0;
    public const string fn_id = nameof(id);
    public const string fn_name = nameof(name);
    public const string fn_position = nameof(position);

    public long id;
    public string name = "";

    /// <summary>Where the state lies in a drawing of its graph.</summary>
    public Vector2 position;

    internal Dictionary<string, Transition> dictTransitionByName = [];
    internal StateType stateType;
    protected internal FsmGraph fsmGraph = null!;

    private bool isAwaken;
    private long onStateEnterFrameCount;
    private long onStateEnterFixedFrameCount;

    public long Id => id;
    public string Name => name;

    protected virtual void OnStateEnter() { }

    protected virtual void OnStateExit() { }

    /// <summary>Runs once in the state's life, just before it is first entered.</summary>
    protected virtual void OnStateAwake() { }

    protected virtual void OnStateUpdate() { }

    protected virtual void OnStateLateUpdate() { }

    protected virtual void OnStateFixedUpdate() { }

    protected virtual void OnStateLateFixedUpdate() { }

    protected virtual void OnGraphPause() { }

    protected virtual void OnGraphResume() { }

    internal void Enter()
    {
        onStateEnterFrameCount = FsmCenter.frameCount;
        onStateEnterFixedFrameCount = FsmCenter.fixedFrameCount;
        if (!isAwaken)
        {
            isAwaken = true;
            Log.Guard(static state => state.OnStateAwake(), this);
        }

        Log.Guard(static state => state.OnStateEnter(), this);
    }

    internal void Exit() => Log.Guard(static state => state.OnStateExit(), this);

    internal void Pause() => Log.Guard(static state => state.OnGraphPause(), this);

    internal void Resume() => Log.Guard(static state => state.OnGraphResume(), this);

    internal void Update() => TickFrame(static state => state.OnStateUpdate());

    internal void LateUpdate() => TickFrame(static state => state.OnStateLateUpdate());

    internal void FixedUpdate() => TickPhysics(static state => state.OnStateFixedUpdate());

    internal void LateFixedUpdate() => TickPhysics(static state => state.OnStateLateFixedUpdate());

    // A state sits out the frame, and the physics step, in which it was entered.
    private void TickFrame(Action<State> callback)
    {
        if (onStateEnterFrameCount != FsmCenter.frameCount) Log.Guard(callback, this);
    }

    private void TickPhysics(Action<State> callback)
    {
        if (onStateEnterFixedFrameCount != FsmCenter.fixedFrameCount) Log.Guard(callback, this);
    }
}
