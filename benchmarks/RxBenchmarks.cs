using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Quarn.RxSystem;

namespace Benchmarks;

/// <summary>An emission to ten listeners beside a plain multicast delegate, and a runner pass with no work.</summary>
public class RxBenchmarks
{
    private const int Listeners = 10;

    private readonly Subject<int> subject = new();
    private Action<int> multicast = null!;
    private QuarnRx runner = null!;
    private int total;

    [GlobalSetup]
    public void Setup()
    {
        // Each benchmark runs on a thread of its own, which creating a runner makes the main thread.
        runner = new SceneObject("Runner").AddComponent<QuarnRx>();
        for (var i = 0; i < Listeners; i++)
        {
            multicast += Add;
            subject.Subscribe(Add);
        }
    }

    [Benchmark(Baseline = true)]
    public void MulticastDelegate() => multicast(1);

    [Benchmark]
    public void Emission() => subject.Emit(1);

    [Benchmark]
    public void IdleRunnerPass() => OnFrame(runner);

    [UnsafeAccessor(UnsafeAccessorKind.Method)]
    private static extern void OnFrame(QuarnRx runner);

    private void Add(int value) => total += value;
}
