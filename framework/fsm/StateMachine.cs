/*
 * Ties a state graph to a component's life cycle. OnCreate registers the graph with FsmCenter,
 * which ticks it while this component is enabled and active, and the graph starts at the one
 * moment that firstStartGraphWhen selects, or by an explicit StartGraph. Disabling pauses or stops
 * the graph and records which, so that the next enable can reverse it. Destruction unregisters the
 * graph and then stops it.
 */
using Quarn.FsmSystem.States;

namespace Quarn.FsmSystem;

/// <summary>Owns one graph, and starts, pauses, resumes and stops it with its own life cycle.</summary>
public sealed class StateMachine : NodalBehaviour
{
    /// <summary>The moment at which the graph starts by itself.</summary>
    public enum FirstStartGraphWhen
    {
        None,
        Creation,
        FirstEnable,
        FirstFrame,
    }

    /// <summary>What disabling the machine does to its graph. Enabling it again undoes that.</summary>
    public enum ActionWhenDisable
    {
        /// <summary>
        /// The graph stays running but gets no ticks while the machine is disabled, and its states
        /// are not told.
        /// </summary>
        None,
        PauseGraph,
        StopGraph,
    }

    public FirstStartGraphWhen firstStartGraphWhen = FirstStartGraphWhen.FirstFrame;
    public ActionWhenDisable actionWhenDisable = ActionWhenDisable.PauseGraph;
    /// <summary>
    /// FsmCenter ticks the graph found here in OnCreate, while the methods below act on the one
    /// held at the time of the call.
    /// </summary>
    public FsmGraph? graph;
    /// <summary>
    /// The four flags are read once, in OnCreate; changing them later does not alter which ticks
    /// arrive.
    /// </summary>
    public bool useUpdate = true;
    public bool useLateUpdate;
    public bool useFixedUpdate;
    public bool useLateFixedUpdate;

    private bool firstEnable = true;
    private ActionWhenDisable actionExecutedWhenDisable;

    /// <summary>A machine that was created without a graph stays idle for good.</summary>
    private bool isRegistered;

    public FsmGraph? Graph => graph;

    public void StartGraph() => graph?.StartGraph();

    public void StopGraph() => graph?.StopGraph();

    public void PauseGraph() => graph?.PauseGraph();

    public void ResumeGraph() => graph?.ResumeGraph();

    public void Transition(State? nextState) => graph?.Transition(nextState);

    public void Transition(string stateName) => graph?.Transition(stateName);

    public void SetTrigger(string? trigger) => graph?.SetTrigger(trigger);

    public void SetTriggerFinished() => SetTrigger(FsmGraph.FinishedTrigger);

    public State? GetState(string stateName) => graph?.GetState(stateName);

    public T? GetState<T>(string stateName) where T : State => graph?.GetState<T>(stateName);

    public AnyState? GetAnyState(string stateName) => graph?.GetAnyState(stateName);

    protected override void OnCreate()
    {
        if (graph is null)
        {
            Log.Error("StateMachine cannot start because graph is null", this);
            return;
        }

        FsmCenter.RegisterFsmGraph(this, graph, useUpdate, useLateUpdate, useFixedUpdate, useLateFixedUpdate);
        // Must come before StartIfDue, which refuses to start an unregistered machine.
        isRegistered = true;
        StartIfDue(FirstStartGraphWhen.Creation);
    }

    protected override void OnEnable()
    {
        if (firstEnable)
        {
            firstEnable = false;
            StartIfDue(FirstStartGraphWhen.FirstEnable);
        }
        else if (actionExecutedWhenDisable == ActionWhenDisable.StopGraph)
        {
            // Starting again enters the entry state, not the one that was current when the graph
            // stopped.
            StartGraph();
        }
        else if (actionExecutedWhenDisable == ActionWhenDisable.PauseGraph)
        {
            ResumeGraph();
        }
    }

    protected override void OnFirstFrame() => StartIfDue(FirstStartGraphWhen.FirstFrame);

    protected override void OnDisable()
    {
        if (!isRegistered || actionWhenDisable == ActionWhenDisable.None) return;
        // Recorded because actionWhenDisable may be changed before the next enable, which has to
        // undo what was really done.
        actionExecutedWhenDisable = actionWhenDisable;
        if (actionWhenDisable == ActionWhenDisable.StopGraph) StopGraph();
        else PauseGraph();
    }

    protected override void OnDestroy()
    {
        if (!isRegistered) return;
        // Unregistering first keeps a tick pass in progress from reaching the graph again; the
        // stop then lets the current and parallel states run their exit callbacks.
        FsmCenter.UnRegisterFsmGraph(this);
        StopGraph();
    }

    private void StartIfDue(FirstStartGraphWhen moment)
    {
        if (isRegistered && firstStartGraphWhen == moment) StartGraph();
    }
}
