namespace Tests.Rx;

/// <summary>A test that records what its callbacks hear.</summary>
public abstract class RxTest(bool start = true) : EngineTest(start)
{
    private readonly List<string> heard = [];

    protected static void OnWorker(Action action)
    {
        var worker = new Thread(() => Log.Guard(action)) { IsBackground = true };
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(60)), "The worker is stuck");
    }

    protected void Note(object? what) => heard.Add($"{what}");

    protected Action Notes(string what) => () => Note(what);

    /// <summary>Asserts everything noted since the last check, separated by spaces.</summary>
    protected void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(' ', heard));
        heard.Clear();
    }

    protected int TimesLogged(string message) => Messages.Count(logged => logged == message);
}
