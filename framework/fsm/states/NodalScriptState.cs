/*
 * Passes a state's callbacks to a list of components, in list order. The first entry runs
 * OnStateAwake, which claims each behaviour for this state and then awakens them; later callbacks
 * go through Forward, which skips those that are disabled or inactive.
 */
namespace Quarn.FsmSystem.States;

/// <summary>A state that hands its callbacks on to components. One that throws ends the round for the rest.</summary>
public sealed class NodalScriptState : State
{
    public const string fn_listBehaviour = nameof(listBehaviour);

    /// <summary>
    /// Fill this before the first entry: a behaviour added later is never claimed, so its State
    /// stays null and its triggers do nothing.
    /// </summary>
    public List<NodalStateBehaviour?> listBehaviour = [];

    protected override void OnStateAwake()
    {
        for (var i = 0; i < listBehaviour.Count; i++)
        {
            var behaviour = listBehaviour[i];
            if (!behaviour.IsAlive()) continue;
            if (behaviour.State is null)
            {
                behaviour.AddToState(this);
                continue;
            }

            // Stepping back keeps the next item from being skipped. With [a, a, b], the second a
            // is removed at index 1, and index 1 is then read again to reach b.
            listBehaviour.RemoveAt(i--);
            LogErrorAddBehaviour(behaviour);
        }

        // A second loop, so that every claimed behaviour has its State and FsmGraph before the
        // first OnStateAwake runs.
        for (var i = 0; i < listBehaviour.Count; i++)
        {
            if (listBehaviour[i] is { IsDestroyed: false } behaviour) behaviour.AwakenIfNot();
        }
    }

    protected override void OnStateEnter() => Forward(static behaviour => behaviour.OnStateEnter());

    protected override void OnStateExit() => Forward(static behaviour => behaviour.OnStateExit());

    protected override void OnStateUpdate() => Forward(static behaviour => behaviour.OnStateUpdate());

    protected override void OnStateLateUpdate() => Forward(static behaviour => behaviour.OnStateLateUpdate());

    protected override void OnStateFixedUpdate() => Forward(static behaviour => behaviour.OnStateFixedUpdate());

    protected override void OnStateLateFixedUpdate() => Forward(static behaviour => behaviour.OnStateLateFixedUpdate());

    protected override void OnGraphPause() => Forward(static behaviour => behaviour.OnGraphPause());

    protected override void OnGraphResume() => Forward(static behaviour => behaviour.OnGraphResume());

    private void Forward(Action<NodalStateBehaviour> callback)
    {
        // Enabled is checked at each callback, so a behaviour switched on midway gets updates
        // without having had OnStateEnter. Indexing, unlike foreach, tolerates a callback that
        // changes the list.
        for (var i = 0; i < listBehaviour.Count; i++)
        {
            // The flags, not the enable hook, decide: a graph may start before that hook has reached its behaviours.
            if (listBehaviour[i] is { Enabled: true, SceneObject.ActiveInHierarchy: true } behaviour)
            {
                callback(behaviour);
            }
        }
    }

    private void LogErrorAddBehaviour(NodalStateBehaviour behaviour) => Log.Error(
        behaviour.State == this
            ? $"State '{name}': Can't add behaviour again because it's already in this state"
            : $"State '{name}': Can't add behaviour because it belongs to another state",
        behaviour);
}
