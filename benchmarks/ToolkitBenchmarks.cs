using BenchmarkDotNet.Attributes;
using Quarn.FsmSystem;
using Quarn.PoolSystem;

namespace Benchmarks;

/// <summary>One tick of a graph with a current and a parallel state, and one trip through a warm pool.</summary>
public class ToolkitBenchmarks
{
    private FsmGraph graph = null!;
    private Pool<Counter> pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessEngine.LoadEmptyScene();
        var owner = new SceneObject("Owner");
        owner.AddComponent<FsmCenter>();
        graph = new FsmGraphBuilder()
            .State("Current", owner.AddComponent<Counter>())
            .Parallel("Beside", owner.AddComponent<Counter>())
            .Build();
        graph.StartGraph();

        var model = new SceneObject("Model").AddComponent<Counter>();
        pool = PoolManager.CreatePool(model, model);
        pool.Prewarm(1);

        // States are not ticked until the centre's counter has moved past the frame in which they were entered.
        HeadlessEngine.Step();
        HeadlessEngine.Step();
        pool.PutIn(WarmUp());
    }

    [Benchmark]
    public void GraphTick() => graph.UpdateGraph();

    /// <summary>A tick that skipped its states would be measured as a fast one.</summary>
    [GlobalCleanup(Target = nameof(GraphTick))]
    public void CheckThatStatesWereTicked()
    {
        if (Counter.Ticks == 0) throw new InvalidOperationException("The graph never ticked its states");
    }

    [Benchmark]
    public void PoolTakeAndReturn() => pool.PutIn(pool.GetOut()!);

    /// <summary>A member that has never lived through a frame is still queued for its first one.</summary>
    private Counter WarmUp()
    {
        var member = pool.GetOut()!;
        HeadlessEngine.Step();
        return member;
    }

    private sealed class Counter : NodalStateBehaviour
    {
        public static long Ticks { get; private set; }

        public override void OnStateUpdate() => Ticks++;
    }
}
