using Quarn.FsmSystem.States;

namespace Quarn.FsmSystem;

/// <summary>
/// A state graph, made with a <see cref="FsmGraphBuilder"/> and ticked by the <see cref="FsmCenter"/>. Operations never
/// nest: one that a state's callback asks for waits until the operation in progress ends, and only one can wait.
/// </summary>
public sealed partial class FsmGraph
{
    public const string FinishedTrigger = "finished";

    private FsmGraphStatus graphStatus;
    private GraphActionFlag graphActionFlag;

    /// <summary>Set only while the state that is being left runs its exit callback.</summary>
    private State? nextState;

    public State? CurrentState { get; private set; }

    /// <summary>The state that the last transition left.</summary>
    public State? PrevState { get; private set; }

    /// <summary>The transition that the last trigger chose, whether or not it was then carried out.</summary>
    public Transition? LastTransition { get; private set; }

    public void StartGraph()
    {
        if (graphStatus != FsmGraphStatus.Stop) return;
        InitIfNot();
        if (MustWait(GraphActionQueueType.Start)) return;
        StartGraphInternal();
        EndOperation();
    }

    public void StopGraph()
    {
        if (graphStatus == FsmGraphStatus.Stop || MustWait(GraphActionQueueType.Stop)) return;
        StopGraphInternal();
        EndOperation();
    }

    public void PauseGraph()
    {
        if (graphStatus != FsmGraphStatus.Running || MustWait(GraphActionQueueType.Pause)) return;
        (graphStatus, graphActionFlag) = (FsmGraphStatus.Pause, GraphActionFlag.Pausing);
        CurrentState?.Pause();
        ForEachParallelState(static state => state.Pause());
        EndOperation();
    }

    public void ResumeGraph()
    {
        if (graphStatus != FsmGraphStatus.Pause || MustWait(GraphActionQueueType.Resume)) return;
        (graphStatus, graphActionFlag) = (FsmGraphStatus.Running, GraphActionFlag.Resuming);
        CurrentState?.Resume();
        ForEachParallelState(static state => state.Resume());
        EndOperation();
    }

    public void RestartGraph()
    {
        if (graphStatus == FsmGraphStatus.Stop)
        {
            StartGraph();
        }
        else if (!MustWait(GraphActionQueueType.Restart))
        {
            StopGraphInternal();
            StartGraphInternal();
            EndOperation();
        }
    }

    /// <summary>Does nothing for a name that no state has.</summary>
    public void Transition(string stateName)
    {
        if (dictStateByName.TryGetValue(stateName, out var state)) Transition(state);
    }

    /// <summary>Makes the state current, while the graph runs. The current one itself is exited and entered.</summary>
    public void Transition(State? nextState)
    {
        if (graphStatus != FsmGraphStatus.Running) return;
        if (nextState is null) Log.Error("State want transition is null");
        else if (nextState.stateType != StateType.Normal) Log.Error($"Cannot transition to {nextState.stateType}");
        else if (this.nextState is not null) Log.Warning("Cannot transition in OnStateExit");
        else if (!MustWait(GraphActionQueueType.Transition, nextState)) ChangeState(nextState);
    }

    /// <summary>Fires the current state's transition of this name, or else the any-states' one.</summary>
    public void SetTrigger(string? trigger)
    {
        if (CurrentState is not { } current)
        {
            Log.Error("Cannot set trigger because there is no currentState");
        }
        else if (trigger is not null && !TryFireOwn(current, trigger) && !TryFireAny(current, trigger))
        {
            Log.Error($"Trigger '{trigger}' not found on state '{current.name}' and AnyState");
        }
    }

    public void UpdateGraph() => Tick(static state => state.Update());

    public void LateUpdateGraph() => Tick(static state => state.LateUpdate());

    public void FixedUpdateGraph() => Tick(static state => state.FixedUpdate());

    public void LateFixedUpdateGraph() => Tick(static state => state.LateFixedUpdate());

    private bool TryFireOwn(State current, string trigger)
    {
        if (!current.dictTransitionByName.TryGetValue(trigger, out var transition)) return false;
        if (!dictStateById.TryGetValue(transition.targetId, out var target)) return false;
        LastTransition = transition;
        Transition(target);
        return true;
    }

    private bool TryFireAny(State current, string trigger)
    {
        if (!dictAnyTransitionByName.TryGetValue(trigger, out var transition)) return false;
        if (!dictStateById.TryGetValue(transition.originId, out var origin))
        {
            Log.Error("Any transition has no origin state");
            return false;
        }

        if (!dictStateById.TryGetValue(transition.targetId, out var target)) return false;
        if (origin is AnyState { canTransitionToSelf: false } && target.id == current.id) return true;
        LastTransition = transition;
        Transition(target);
        return true;
    }

    private void ChangeState(State target)
    {
        (nextState, graphActionFlag) = (target, GraphActionFlag.Transitioning);
        CurrentState?.Exit();
        (PrevState, CurrentState, nextState) = (CurrentState, target, null);
        target.Enter();
        EndOperation();
    }

    private void StartGraphInternal()
    {
        (graphStatus, graphActionFlag) = (FsmGraphStatus.Running, GraphActionFlag.Starting);
        CurrentState = dictStateById.GetValueOrDefault(entryStateId);
        if (CurrentState is null) Log.Warning("Fsm has no entryState");
        else CurrentState.Enter();
        ForEachParallelState(static state => state.Enter());
    }

    private void StopGraphInternal()
    {
        (graphStatus, graphActionFlag) = (FsmGraphStatus.Stop, GraphActionFlag.Stopping);
        CurrentState?.Exit();
        CurrentState = null;
        ForEachParallelState(static state => state.Exit());
        (PrevState, LastTransition) = (null, null);
    }

    private void Tick(Action<State> tick)
    {
        if (graphStatus != FsmGraphStatus.Running) return;
        if (graphActionFlag != GraphActionFlag.None)
        {
            Log.Error($"Unable to update graph while in process: {graphActionFlag}");
            return;
        }

        if (CurrentState is not null) tick(CurrentState);
        // A tick may stop or pause the graph, and a state that has just been told so must not be ticked after it.
        for (var i = 0; i < listParallelState.Count && graphStatus == FsmGraphStatus.Running; i++)
        {
            tick(listParallelState[i]);
        }
    }

    private void ForEachParallelState(Action<State> action)
    {
        for (var i = 0; i < listParallelState.Count; i++) action(listParallelState[i]);
    }
}
