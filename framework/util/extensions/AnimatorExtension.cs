/// <summary>Waits for an animator's states to end, and fades its layers.</summary>
public static class AnimatorExtension
{
    /// <summary>Looks at the first layer, and takes a state's own name or its full path.</summary>
    public static bool IsAnimationFinished(this Animator animator, string stateName, float finishAtNormalizedTime = 1)
    {
        animator.Evaluate();
        return animator.Layers[0].IsInState(stateName) && HasReached(animator.Layers[0], finishAtNormalizedTime);
    }

    /// <summary>Calls back at the end of a frame once the state has played so far. There is no time-out.</summary>
    public static Routine OnFinishAnimation(
        this Animator animator, NodalBehaviour routineRunner, int layerIndex, string stateName,
        float finishAtNormalizedTime, Action? onFinished)
    {
        return routineRunner.StartRoutine(WaitTimeline());

        IEnumerator WaitTimeline()
        {
            animator.Evaluate();
            var (layer, endOfFrame) = (animator.Layers[layerIndex], new WaitForEndOfFrame());
            for (var isFinished = false; !isFinished;)
            {
                isFinished = layer.CurrentState?.Name == stateName && HasReached(layer, finishAtNormalizedTime);
                yield return endOfFrame;
            }

            onFinished?.Invoke();
        }
    }

    public static Routine OnFinishAnimation(
        this Animator animator, NodalBehaviour routineRunner, string stateName, float finishAtNormalizedTime,
        Action? onFinished) =>
        animator.OnFinishAnimation(routineRunner, layerIndex: 0, stateName, finishAtNormalizedTime, onFinished);

    /// <summary>The callback is given the game time by which the wait fell short of the duration.</summary>
    public static Routine OnFinishAnimation(
        this Animator animator, NodalBehaviour routineRunner, string stateName, float durationNeed,
        float finishAtNormalizedTime, Action<float>? onStateFinish)
    {
        var due = Time.Scaled + durationNeed;
        return animator.OnFinishAnimation(routineRunner, stateName, finishAtNormalizedTime, Report);

        void Report() => onStateFinish?.Invoke(Math.Max(due - Time.Scaled, 0));
    }

    public static void ResetAllTrigger(this Animator animator)
    {
        foreach (var trigger in animator.Triggers) animator.ResetTrigger(trigger);
    }

    public static Tween DoLayerWeight(this Animator animator, int layerIndex, float toWeight, float duration) =>
        animator.DoLayerWeight(layerIndex, animator.Layers[layerIndex].Weight, toWeight, duration);

    public static Tween DoLayerWeight(
        this Animator animator, int layerIndex, float fromWeight, float toWeight, float duration) =>
        Glide.To(animator, () => fromWeight, weight => animator.Layers[layerIndex].Weight = weight, toWeight, duration);

    private static bool HasReached(AnimatorLayer layer, float normalizedTime) =>
        layer.NormalizedTime >= normalizedTime && !layer.IsInTransition;
}
