namespace Quarn.Engine;

/// <summary>A set of states of which one plays at a time, beginning with the first.</summary>
public sealed class AnimatorLayer
{
    private AnimationState? current;
    private AnimationTransition? transition;
    private AnimationState? next;
    private float nextTime, fadeSeconds;

    public string Name { get; set; } = "Base Layer";

    /// <summary>How far this layer's pose replaces that of the layers before it.</summary>
    public float Weight { get; set => field = Maths.Clamp01(value); } = 1;

    public List<AnimationState> States { get; set; } = [];
    public List<AnimationTransition> Transitions { get; set; } = [];

    /// <summary>During a transition, the state that is being left.</summary>
    public AnimationState? CurrentState => current ??= States.Count > 0 ? States[0] : null;

    /// <summary>How many times the current state has played through; it keeps counting past 1.</summary>
    public float NormalizedTime { get; private set; }

    public bool IsInTransition => transition is not null;

    /// <summary>Accepts a state's own name or its full path, such as "Base Layer.Open".</summary>
    public bool IsInState(string name) =>
        CurrentState is { } state && (name == state.Name || name == $"{Name}.{state.Name}");

    internal void Play(string stateName, float normalizedTime)
    {
        if (Find(stateName) is { } state) (current, NormalizedTime, transition) = (state, normalizedTime, null);
    }

    internal void Advance(float seconds, Animator animator)
    {
        if (CurrentState is not { } state) return;
        if (transition is null) TakeTrigger(state, animator);
        NormalizedTime = TimeAfter(state, NormalizedTime, seconds, animator);
        if (transition is null) return;

        nextTime = TimeAfter(next!, nextTime, seconds, animator);
        fadeSeconds += seconds;
        if (fadeSeconds >= transition.Duration) (current, NormalizedTime, transition) = (next, nextTime, null);
    }

    internal void Sample(AnimatorPose pose)
    {
        if (CurrentState is { } state) pose.Blend(state, NormalizedTime, Weight);
        if (transition is not null) pose.Blend(next!, nextTime, Weight * fadeSeconds / transition.Duration);
    }

    private static float TimeAfter(AnimationState state, float time, float seconds, Animator animator)
    {
        if (state.TimeParameter is { } parameter) return animator.GetFloat(parameter);
        return state.Duration > 0 ? time + seconds / state.Duration : 1;
    }

    private void TakeTrigger(AnimationState state, Animator animator)
    {
        foreach (var candidate in Transitions)
        {
            if ((candidate.From ?? state.Name) != state.Name || !animator.ResetTrigger(candidate.Trigger)) continue;
            if (Find(candidate.To) is not { } target) continue;
            (transition, next, nextTime, fadeSeconds) = (candidate, target, 0, 0);
            return;
        }
    }

    private AnimationState? Find(string stateName)
    {
        foreach (var state in States)
        {
            if (state.Name == stateName) return state;
        }

        Log.Warning($"The animator layer '{Name}' has no state '{stateName}'");
        return null;
    }
}
