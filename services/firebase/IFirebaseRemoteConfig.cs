namespace Quarn.Services.Firebase;

/// <summary>Firebase's remote values. Its tasks may end on any thread: completed, faulted or cancelled.</summary>
public interface IFirebaseRemoteConfig
{
    LastFetchStatus LastFetchStatus { get; }

    /// <summary>The name of what made the last fetch fail.</summary>
    string LastFetchFailureReason { get; }

    /// <summary>The keys of the activated values.</summary>
    IEnumerable<string> Keys { get; }

    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Puts the fetched values in force.</summary>
    Task ActivateAsync();

    IConfigValue GetValue(string key);
}

/// <summary>How the last fetch stands.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>One remote value. Reading it as a type that it does not have throws.</summary>
public interface IConfigValue
{
    bool AsBoolean();

    long AsLong();

    double AsDouble();

    string AsText();
}
