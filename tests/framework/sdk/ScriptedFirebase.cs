using Quarn.Services.Firebase;

namespace Tests.Services;

/// <summary>How a scripted operation ends.</summary>
public enum Ending
{
    Completes,
    Faults,
    IsCanceled,
    Throws,
}

/// <summary>An operation of a scripted SDK, which stays open until the test ends it from another thread.</summary>
internal sealed class ScriptedOperation<T>(string failure)
{
    private readonly TaskCompletionSource<T> source = new();

    public Ending Ending { get; set; }
    public int Calls { get; private set; }

    public Task<T> Begin()
    {
        Calls++;
        return Ending == Ending.Throws ? throw new FirebaseException(failure) : source.Task;
    }

    public void End(T result = default!)
    {
        var worker = new Thread(() =>
        {
            if (Ending == Ending.Faults) source.SetException(new FirebaseException(failure));
            else if (Ending == Ending.IsCanceled) source.SetCanceled();
            else source.SetResult(result);
        });
        worker.Start();
        worker.Join();
    }
}

/// <summary>Firebase's start-up and remote configuration, ending as a test says. Making one installs it.</summary>
internal sealed class ScriptedFirebase : IFirebaseCore, IFirebaseRemoteConfig, IConfigValue
{
    public ScriptedFirebase() => (FirebaseSdk.Core, FirebaseSdk.RemoteConfig) = (this, this);

    public ScriptedOperation<DependencyStatus> Check { get; } = new("check broke");
    public ScriptedOperation<bool> Fetch { get; } = new("fetch broke");
    public ScriptedOperation<bool> Activation { get; } = new("activation broke");
    public TimeSpan CacheExpiration { get; private set; }

    /// <summary>Null makes taking the app throw.</summary>
    public FirebaseApp? App { get; set; } = new();

    /// <summary>The one remote value, that of "inter_interval".</summary>
    public long InterInterval { get; set; } = 45;

    public FirebaseApp DefaultApp => App ?? throw new FirebaseException("no app");
    public LastFetchStatus LastFetchStatus { get; set; }
    public string LastFetchFailureReason => "Throttled";
    public IEnumerable<string> Keys => ["inter_interval"];

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Check.Begin();

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        CacheExpiration = cacheExpiration;
        return Fetch.Begin();
    }

    public Task ActivateAsync() => Activation.Begin();

    public IConfigValue GetValue(string key) => this;

    public long AsLong() => InterInterval;

    public bool AsBoolean() => throw new FormatException();

    public double AsDouble() => throw new FormatException();

    public string AsText() => throw new FormatException();
}
