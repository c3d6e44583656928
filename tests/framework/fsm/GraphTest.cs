/*
 * Supplies the graph tests with probes, behaviours that record their callbacks as "name.event" in
 * a diary shared by the probes of one test. A test makes probes with `NewProbe`, builds and starts
 * a graph with `Started`, and then reads the diary through `Heard`, which also empties it.
 */
using Quarn.FsmSystem;

namespace Tests.StateGraphs;

/// <summary>Gives a test behaviours that write their callbacks into one diary.</summary>
public abstract class GraphTest : EngineTest
{
    private readonly List<string> diary = [];

    protected Probe NewProbe(string name, Action<Probe>? onEnter = null) =>
        new SceneObject(name).AddComponent(new Probe { Write = diary.Add, Entered = onEnter });

    /// <summary>Asserts what has happened since the last call.</summary>
    protected void Heard(string expected)
    {
        // An empty string asserts that nothing was heard. The diary is cleared only after the
        // comparison, so the next call sees just the newer entries.
        Assert.Equal(expected, string.Join(' ', diary));
        diary.Clear();
    }

    /// <summary>
    /// Drops entries unchecked, for instance the awake and enter that come from setting up.
    /// </summary>
    protected void Forget() => diary.Clear();

    protected static FsmGraph Started(FsmGraphBuilder builder)
    {
        var graph = builder.Build();
        graph.StartGraph();
        return graph;
    }

    protected sealed class Probe : NodalStateBehaviour
    {
        public Action<string>? Write;
        public Action<Probe>? Entered, Exited, Updated;

        public int PhysicsTicks { get; private set; }
        public int LatePhysicsTicks { get; private set; }

        public override void OnStateAwake() => Note("awake");
        public override void OnStateEnter() => Note("enter", Entered);
        public override void OnStateExit() => Note("exit", Exited);
        public override void OnStateUpdate() => Note("update", Updated);
        public override void OnStateLateUpdate() => Note("late");
        /// <summary>
        /// Physics ticks are counted instead of noted, since several can fall to one update and
        /// would crowd the diary.
        /// </summary>
        public override void OnStateFixedUpdate() => PhysicsTicks++;
        public override void OnStateLateFixedUpdate() => LatePhysicsTicks++;
        public override void OnGraphPause() => Note("pause");
        public override void OnGraphResume() => Note("resume");

        private void Note(string what, Action<Probe>? then = null)
        {
            // Written before the callback runs, so whatever the callback triggers appears after
            // its cause, as in "a.update a.exit". An unset `Write` or callback is skipped.
            Write?.Invoke($"{Name}.{what}");
            then?.Invoke(this);
        }
    }
}
