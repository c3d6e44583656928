/*
 * Covers who ticks a graph and when: `FsmCenter` for graphs registered under an owner, a direct
 * `UpdateGraph` call, and a `StateMachine` that ties a graph to its own life. A state is not
 * ticked in the frame in which it was entered, so tests step past that frame before they expect
 * updates. `Forget` clears the entries from setting up, and the diary then shows the order of
 * ticks.
 */
using Quarn.FsmSystem;

namespace Tests.StateGraphs;

public sealed class TickingTests : GraphTest
{
    [Fact]
    public void A_state_is_not_ticked_in_the_frame_in_which_it_was_entered()
    {
        var (first, second) = (NewProbe("a"), NewProbe("b"));
        first.Updated = probe => probe.Transition("B");
        var graph = Started(new FsmGraphBuilder().State("A", first).State("B", second).Parallel("P", NewProbe("p")));
        FsmCenter.RegisterFsmGraph(first, graph, true, true, true, true);
        Forget();

        // A was entered by `Started` in this same frame, so the first step stays silent.
        Step();
        Heard("");
        Step();
        // The transition runs inside A's update, before P's turn. B, just entered, gets neither
        // update nor late update in this frame, while P gets both.
        Heard("a.update a.exit b.awake b.enter p.update p.late");
        Step();
        // Updates of the current and the parallel state come before the late updates of either.
        Heard("b.update p.update b.late p.late");
        Assert.Equal((4, 4), (second.PhysicsTicks, second.LatePhysicsTicks));
    }

    [Fact]
    public void Changing_the_registry_during_a_pass_leaves_the_other_graphs_ticking()
    {
        var (first, dropped, last) = (Ticked("a"), Ticked("dropped"), Ticked("c"));
        // During the pass the first graph removes itself and the next one, and adds another. The
        // dropped graph must be silent at once, c must not be skipped, and the new graph, though
        // entered immediately, waits for the next frame.
        first.Updated = probe =>
        {
            FsmCenter.UnRegisterFsmGraph(probe);
            FsmCenter.UnRegisterFsmGraph(dropped);
            Ticked("new");
        };
        Forget();

        Step(2);
        Heard("a.update new.awake new.enter c.update");
        Step();
        Heard("c.update new.update");
        Assert.Equal(0, last.PhysicsTicks);
    }

    [Fact]
    public void A_graph_rests_while_its_owner_is_disabled_and_is_dropped_with_it()
    {
        var owner = NewProbe("owner");
        var graph = Started(new FsmGraphBuilder().State("A", NewProbe("a")));
        FsmCenter.RegisterFsmGraph(owner, graph, true, false, false, false);
        // A second graph under the same owner does not displace the first, whose update is still
        // heard below.
        FsmCenter.RegisterFsmGraph(owner, new FsmGraph(), true, false, false, false);
        Forget();

        owner.Enabled = false;
        // Three steps go well beyond the entry frame, so the silence comes from the disabled
        // owner. The single "a.update" belongs to the one step between enabling and destroying.
        Step(3);
        owner.Enabled = true;
        Step();
        owner.SceneObject.DestroyImmediate();
        Step();
        Heard("a.update");
    }

    [Fact]
    public void A_parallel_state_is_not_ticked_after_a_tick_has_stopped_the_graph()
    {
        var stopper = NewProbe("a");
        stopper.Updated = probe => probe.FsmGraph.StopGraph();
        var graph = Started(new FsmGraphBuilder().State("A", stopper).Parallel("P", NewProbe("p")));
        // Gets past the entry frame. The graph is not registered anywhere, so these steps do not
        // tick it.
        Step(2);
        Forget();

        graph.UpdateGraph();
        Heard("a.update a.exit p.exit");
    }

    /// <summary>
    /// The machine is disabled, enabled and destroyed. Destroying disables it once more, hence the
    /// second pause in the first case; in the second the graph stops there and is not exited twice.
    /// </summary>
    [Theory]
    [InlineData(StateMachine.ActionWhenDisable.PauseGraph, "a.pause a.resume a.pause a.exit")]
    [InlineData(StateMachine.ActionWhenDisable.StopGraph, "a.exit a.enter a.exit")]
    [InlineData(StateMachine.ActionWhenDisable.None, "a.exit")]
    public void A_machine_moves_its_graph_with_its_own_life(StateMachine.ActionWhenDisable action, string heard)
    {
        var graph = new FsmGraphBuilder().State("A", NewProbe("a")).Build();
        var machine = new SceneObject("Machine").AddComponent(new StateMachine { graph = graph });
        machine.actionWhenDisable = action;
        // Adding the machine does not start the graph yet; the first step does.
        Heard("");
        Step();
        Heard("a.awake a.enter");

        machine.Enabled = false;
        machine.Enabled = true;
        machine.SceneObject.DestroyImmediate();
        Heard(heard);
    }

    [Fact]
    public void A_cloned_machine_runs_its_own_graph_on_its_own_behaviours()
    {
        var template = SceneObject.BuildTemplate(() =>
        {
            var probe = NewProbe("a");
            return probe.SceneObject.AddComponent(new StateMachine
            {
                graph = new FsmGraphBuilder().State("A", probe).On("finished", "B").State("B").Build(),
                firstStartGraphWhen = StateMachine.FirstStartGraphWhen.Creation,
            });
        });
        var (one, other) = (template.Clone(), template.Clone());

        // Only a clone whose graph holds its own copy of the probe moves to B; shared behaviours
        // would disturb the other machine.
        one.GetComponent<Probe>()!.SetTriggerFinished();

        Assert.Equal(("B", "A"), (one.Graph!.CurrentState!.Name, other.Graph!.CurrentState!.Name));
    }

    /// <summary>
    /// The probe is both the owner and the graph's behaviour, so it also serves as the key for
    /// unregistering. Only the first flag is set, which gives updates but no physics ticks.
    /// </summary>
    private Probe Ticked(string name)
    {
        var probe = NewProbe(name);
        FsmCenter.RegisterFsmGraph(probe, Started(new FsmGraphBuilder().State(name, probe)), true, false, false, false);
        return probe;
    }
}
