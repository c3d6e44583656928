/*
 * Pins down the order and the limits of state changes in an `FsmGraph`. Graphs are put together
 * with `FsmGraphBuilder`, where `On` adds a transition to the state named just before it, and
 * probes from `GraphTest` write their callbacks into a diary that `Heard` compares and empties.
 * Requests made inside a callback are the delicate part: they are carried out after the running
 * callbacks, or refused with a log message.
 */
using Quarn.FsmSystem;
using Quarn.FsmSystem.States;

namespace Tests.StateGraphs;

public sealed class FsmGraphTests : GraphTest
{
    [Fact]
    public void Each_operation_reaches_the_current_state_and_then_the_parallel_ones()
    {
        var graph = Started(new FsmGraphBuilder()
            .State("A", NewProbe("a")).On("go", "B").State("B").Parallel("P", NewProbe("p")));
        // `Started` has already started the graph, so this second start must add nothing to the
        // diary.
        graph.StartGraph();
        Heard("a.awake a.enter p.awake p.enter");

        graph.PauseGraph();
        // A trigger set during a pause is dropped, not kept for later: no exit of A follows the
        // resume.
        graph.SetTrigger("go");
        graph.ResumeGraph();
        Heard("a.pause p.pause a.resume p.resume");

        graph.PauseGraph();
        // Restarting out of a pause exits and enters again without a resume, and without a second
        // awake.
        graph.RestartGraph();
        graph.StopGraph();
        Heard("a.pause p.pause a.exit p.exit a.enter p.enter a.exit p.exit");
        Assert.Null(graph.CurrentState);
    }

    /// <summary>
    /// The first request made during enter wins. It waits until a2 has entered as well, then A is
    /// left for B; the later transition to C and the stop are refused with a message, so C is not
    /// even awakened.
    /// </summary>
    [Fact]
    public void A_refused_request_keeps_the_first_target()
    {
        var eager = NewProbe("a", probe =>
        {
            probe.SetTriggerFinished();
            probe.Transition("C");
            probe.FsmGraph.StopGraph();
        });
        Started(new FsmGraphBuilder()
            .State("A", eager, NewProbe("a2")).On("finished", "B").State("B", NewProbe("b")).State("C", NewProbe("c")));

        Heard("a.awake a2.awake a.enter a2.enter a.exit a2.exit b.awake b.enter");
        Assert.Contains("Cannot execute more Transition", Messages);
        Assert.Contains("Cannot execute more StopGraph", Messages);
    }

    /// <summary>
    /// A enters 100,000 times: 99,999 enters ask for the next one and the last asks for the stop.
    /// Handling each request inside the enter that made it would nest that deep and exhaust the
    /// stack, so the graph has to work through them in a loop.
    /// </summary>
    [Fact]
    public void A_long_chain_of_transitions_does_not_nest_and_can_end_in_a_stop()
    {
        var left = 100_000;
        var looping = NewProbe("a", probe =>
        {
            if (--left > 0) probe.SetTriggerFinished();
            else probe.FsmGraph.StopGraph();
        });
        var graph = Started(new FsmGraphBuilder().State("A", looping).On("finished", "A"));

        Assert.Equal(0, left);
        Assert.Null(graph.CurrentState);
    }

    [Fact]
    public void Triggers_from_a_state_that_is_being_left_or_was_left_change_nothing()
    {
        var first = NewProbe("a");
        // Fires while A is being exited. The any state could take "quit" to End, so only the
        // refusal keeps the graph on its way to B.
        first.Exited = probe => probe.SetTrigger("quit");
        var graph = Started(new FsmGraphBuilder()
            .State("A", first).On("go", "B").State("B").State("End").AnyState().On("quit", "End"));

        first.SetTrigger("go");
        // A is no longer current here, and the next probe belongs to no graph. Neither call may
        // move the graph or log the exit message a second time.
        first.SetTrigger("quit");
        NewProbe("unclaimed").SetTrigger("quit");

        Assert.Equal("B", graph.CurrentState!.Name);
        Assert.Single(Messages, "Cannot transition in OnStateExit");
    }

    /// <summary>
    /// The first "go" follows A's own transition to C although the any state also answers it. C has
    /// none of its own, so the second goes to B. The third finds B already current: it exits and
    /// enters again only when `toSelf` is true.
    /// </summary>
    [Theory]
    [InlineData(true, "b.awake b.enter b.exit b.enter")]
    [InlineData(false, "b.awake b.enter")]
    public void An_own_transition_wins_and_an_any_state_repeats_a_state_only_if_allowed(bool toSelf, string heard)
    {
        var graph = Started(new FsmGraphBuilder()
            .State("A").On("go", "C").State("B", NewProbe("b")).State("C").AnyState("Any", toSelf).On("go", "B"));

        graph.SetTrigger("go");
        Assert.Equal("C", graph.CurrentState!.Name);
        graph.SetTrigger("go");
        graph.SetTrigger("go");
        Heard(heard);
    }

    [Fact]
    public void Misuse_and_failing_callbacks_are_logged_and_the_graph_goes_on()
    {
        var graph = new FsmGraphBuilder()
            .State("A", NewProbe("a", _ => throw new Exception("broken"))).Parallel("P").Build();
        // Without an entry state the start only logs, which leaves no current state for the first
        // trigger. The explicit transition to A still works afterwards, and A stays current
        // although its enter callback throws.
        graph.entryStateId = State.emptyId;
        graph.StartGraph();
        graph.SetTrigger("go");
        graph.Transition("A");
        graph.Transition("P");
        graph.Transition((State?)null);
        graph.SetTrigger("go");

        Assert.Null(graph.GetAnyState("A"));
        Assert.Same(graph.GetState<NodalScriptState>("A"), graph.CurrentState);
        Assert.Contains("Fsm has no entryState", Messages);
        ExpectError("Cannot set trigger because there is no currentState");
        ExpectError("broken");
        ExpectError("Cannot transition to Parallel");
        ExpectError("State want transition is null");
        ExpectError("Trigger 'go' not found on state 'A' and AnyState");
        ExpectError("A state is not of type AnyState, correct type is NodalScriptState");
    }

    [Fact]
    public void Writing_back_keeps_all_but_a_transition_without_an_origin()
    {
        // The states are declared in the reverse of the order expected below: writing back
        // collects transitions from normal, then parallel, then any states, whatever the builder's
        // order.
        var graph = new FsmGraphBuilder()
            .AnyState().On("any", "A").Parallel("P").On("beside", "A").State("A").On("own", "A").Build();
        // Added straight to the list with no origin, so no state holds it and it is reported and
        // left out.
        graph.listTransition.Add(new Transition { id = 9, name = "stray" });
        graph.StartGraph();
        graph.OnBeforeSerialize();

        ExpectError("Transition has no originId: 9 - stray");
        Assert.Equal(["own", "beside", "any"], graph.listTransition.Select(transition => transition.Name));
        Assert.All([graph.listNormalState, graph.listParallelState, graph.listAnyState], list => Assert.Single(list));
    }

    [Fact]
    public void A_behaviour_belongs_to_one_state_and_hears_only_its_awakening_while_disabled()
    {
        var (shared, disabled) = (NewProbe("shared"), NewProbe("off"));
        disabled.Enabled = false;
        // Only the first placing of `shared` counts; the repeat in A and the one in B are refused.
        // That is why the diary ends with its exit when the graph moves to B.
        Started(new FsmGraphBuilder().State("A", shared, shared, disabled).State("B", shared)).Transition("B");

        Heard("shared.awake off.awake shared.enter shared.exit");
        ExpectError("State 'A': Can't add behaviour again because it's already in this state");
        ExpectError("State 'B': Can't add behaviour because it belongs to another state");
    }
}
