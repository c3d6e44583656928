/*
 * Keeps a state graph in two forms: plain lists that are stored, and lookup tables that operations
 * search. The first StartGraph or GetState builds the tables, indexing states before transitions
 * because a transition is filed under its origin. From then on OnBeforeSerialize empties the lists
 * and refills them from the tables, so a state added only to a list is lost at the next write.
 * Ticks, starts and stops still walk listParallelState directly.
 */
using Quarn.FsmSystem.States;

namespace Quarn.FsmSystem;

public sealed partial class FsmGraph
{
    public const string fn_listTransition = nameof(listTransition);
    public const string fn_listNormalState = nameof(listNormalState);
    public const string fn_listAnyState = nameof(listAnyState);
    public const string fn_listParallelState = nameof(listParallelState);
    public const string fn_stateIdSeq = nameof(stateIdSeq);
    public const string fn_transitionIdSeq = nameof(transitionIdSeq);
    public const string fn_entryStateId = nameof(entryStateId);

    public List<Transition> listTransition = [];
    public List<State> listNormalState = [];
    public List<State> listAnyState = [];
    public List<State> listParallelState = [];
    /// <summary>
    /// The builder raises this before use, so its first state gets 1 and meets neither undefinedId
    /// (0) nor emptyId (-1).
    /// </summary>
    public long stateIdSeq;
    public long transitionIdSeq;
    public long entryStateId = State.emptyId;

    private bool isInitialized;
    private Dictionary<long, State> dictStateById = [];
    /// <summary>
    /// Keyed by the name a state had when it was indexed; renaming the state later does not move
    /// it.
    /// </summary>
    private Dictionary<string, State> dictStateByName = [];
    private Dictionary<string, Transition> dictAnyTransitionByName = [];

    public State? GetState(string stateName)
    {
        InitIfNot();
        return dictStateByName.GetValueOrDefault(stateName);
    }

    /// <summary>Null for an unknown name, and with an error in the log for a state of another class.</summary>
    public T? GetState<T>(string stateName) where T : State
    {
        var state = GetState(stateName);
        if (state is null or T) return (T?)state;
        Log.Error($"{stateName} state is not of type {typeof(T).Name}, correct type is {state.GetType().Name}");
        return null;
    }

    public AnyState? GetAnyState(string stateName) => GetState<AnyState>(stateName);

    /// <summary>Writes what the lookup tables hold back into the stored lists.</summary>
    public void OnBeforeSerialize()
    {
        // Until the tables are built the lists are the only copy, and clearing them would lose the
        // graph.
        if (!isInitialized) return;
        listTransition.Clear();
        listNormalState.Clear();
        listAnyState.Clear();
        listParallelState.Clear();
        foreach (var state in dictStateById.Values)
        {
            if (ListOf(state.stateType) is { } list) list.Add(state);
            else Log.Error($"Not code for stateType: {state.stateType}");
        }

        // Any-states are left out because they share one table: walking two of them would store
        // each of its transitions twice.
        foreach (var state in listNormalState.Concat(listParallelState))
        {
            listTransition.AddRange(state.dictTransitionByName.Values);
        }

        listTransition.AddRange(dictAnyTransitionByName.Values);
    }

    /// <summary>Has nothing to do, as the first operation that needs the lookup tables builds them.</summary>
    public void OnAfterDeserialize() { }

    private List<State>? ListOf(StateType type) => type switch
    {
        StateType.Normal => listNormalState,
        StateType.Any => listAnyState,
        StateType.Parallel => listParallelState,
        _ => null,
    };

    private void InitIfNot()
    {
        if (isInitialized) return;
        (dictStateById, dictStateByName, dictAnyTransitionByName) = ([], [], []);
        IndexStates(StateType.Normal);
        IndexStates(StateType.Parallel);
        IndexStates(StateType.Any);
        foreach (var transition in listTransition)
        {
            if (dictStateById.TryGetValue(transition.originId, out var origin))
            {
                origin.dictTransitionByName.Add(transition.name, transition);
            }
            else
            {
                // The transition is now in no table, so it cannot fire, and the next
                // OnBeforeSerialize drops it from the list.
                Log.Error($"Transition has no originId: {transition.id} - {transition.name}");
            }
        }

        // Set last, so that if a duplicate key throws above, the next call starts over with empty
        // tables.
        isInitialized = true;
    }

    private void IndexStates(StateType type)
    {
        foreach (var state in ListOf(type)!)
        {
            (state.stateType, state.fsmGraph) = (type, this);
            // One table serves all any-states, so a trigger name may occur only once among them.
            state.dictTransitionByName = type == StateType.Any ? dictAnyTransitionByName : [];
            // Add throws on a repeated key, so ids and names must be unique across all three
            // lists: a parallel state cannot share a normal state's name.
            dictStateById.Add(state.id, state);
            dictStateByName.Add(state.name, state);
        }
    }
}
