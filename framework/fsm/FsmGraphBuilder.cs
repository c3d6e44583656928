using Quarn.FsmSystem.States;

namespace Quarn.FsmSystem;

/// <summary>Writes a graph down state by state. The first normal state is the entry.</summary>
/// <example><code>
/// new FsmGraphBuilder()
///     .State("Ready", ready).On("play", "Playing")
///     .State("Playing", playing).On("lose", "Lost")
///     .State("Lost", lost)
///     .AnyState().On("try_again", "Ready")
///     .Build();
/// </code></example>
public sealed class FsmGraphBuilder
{
    private readonly FsmGraph graph = new();
    private readonly List<(Transition Transition, string Target)> edges = [];
    private State? latest;

    public FsmGraphBuilder State(string name, params NodalStateBehaviour[] behaviours) =>
        State(new NodalScriptState { name = name, listBehaviour = [.. behaviours] });

    public FsmGraphBuilder State(State state) => Add(graph.listNormalState, state);

    public FsmGraphBuilder Parallel(string name, params NodalStateBehaviour[] behaviours) =>
        Parallel(new NodalScriptState { name = name, listBehaviour = [.. behaviours] });

    public FsmGraphBuilder Parallel(State state) => Add(graph.listParallelState, state);

    public FsmGraphBuilder AnyState(string name = "Any State", bool canTransitionToSelf = true) =>
        Add(graph.listAnyState, new AnyState { name = name, canTransitionToSelf = canTransitionToSelf });

    /// <summary>Adds a transition out of the state added last. The target may be added later.</summary>
    public FsmGraphBuilder On(string trigger, string target)
    {
        if (latest is null) throw new InvalidOperationException($"'{trigger}' has no state to leave from");
        var transition = new Transition { id = ++graph.transitionIdSeq, originId = latest.id, name = trigger };
        graph.listTransition.Add(transition);
        edges.Add((transition, target));
        return this;
    }

    /// <summary>Throws when a transition leads to a state that was never added.</summary>
    public FsmGraph Build()
    {
        foreach (var (transition, target) in edges)
        {
            transition.targetId = graph.listNormalState.Find(state => state.name == target)?.id
                ?? throw new InvalidOperationException($"'{transition.name}' leads to the unknown state '{target}'");
        }

        if (graph.listNormalState is [var entry, ..]) graph.entryStateId = entry.id;
        return graph;
    }

    private FsmGraphBuilder Add(List<State> list, State state)
    {
        state.id = ++graph.stateIdSeq;
        list.Add(latest = state);
        return this;
    }
}
