using Quarn.FsmSystem.States;

namespace Quarn.FsmSystem;

/// <summary>
/// What a state does, as a component. Its triggers and transitions count only while its state is the current one, so
/// an event that arrives late changes nothing.
/// </summary>
public abstract class NodalStateBehaviour : NodalBehaviour
{
    private bool isAwaken;

    /// <summary>Null until the state that lists this behaviour is first entered.</summary>
    public NodalScriptState State { get; private set; } = null!;

    /// <inheritdoc cref="State"/>
    public FsmGraph FsmGraph { get; private set; } = null!;

    private FsmGraph? GraphWhileCurrent => FsmGraph?.CurrentState == State ? FsmGraph : null;

    public void Transition(State? nextState) => GraphWhileCurrent?.Transition(nextState);

    public void Transition(string nextStateName) => GraphWhileCurrent?.Transition(nextStateName);

    public void SetTrigger(string? trigger) => GraphWhileCurrent?.SetTrigger(trigger);

    public void SetTriggerFinished() => SetTrigger(FsmGraph.FinishedTrigger);

    /// <summary>Runs once, before the state is first entered, even when this behaviour is disabled.</summary>
    public virtual void OnStateAwake() { }

    public virtual void OnStateEnter() { }

    public virtual void OnStateExit() { }

    public virtual void OnStateUpdate() { }

    public virtual void OnStateLateUpdate() { }

    public virtual void OnStateFixedUpdate() { }

    public virtual void OnStateLateFixedUpdate() { }

    public virtual void OnGraphPause() { }

    public virtual void OnGraphResume() { }

    public virtual void OnAddToState() { }

    /// <summary>For tools that edit a state. A running graph never gives a behaviour up.</summary>
    public virtual void OnRemoveFromState() { }

    internal void AddToState(NodalScriptState state)
    {
        (FsmGraph, State) = (state.fsmGraph, state);
        Log.Guard(OnAddToState);
    }

    internal void AwakenIfNot()
    {
        if (isAwaken) return;
        isAwaken = true;
        OnStateAwake();
    }
}
