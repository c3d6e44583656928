namespace Quarn.FsmSystem.States;

/// <summary>The origin of transitions that can fire whichever state is current.</summary>
public sealed class AnyState : State
{
    /// <summary>Whether a transition to the state that is current exits and enters it again, or does nothing.</summary>
    public bool canTransitionToSelf = true;
}
