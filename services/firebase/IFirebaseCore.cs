namespace Quarn.Services.Firebase;

/// <summary>The start-up of the Firebase SDK.</summary>
public interface IFirebaseCore
{
    /// <summary>To be taken once the dependencies are available. Taking it may throw.</summary>
    FirebaseApp DefaultApp { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}

/// <summary>Whether the device has what the SDK needs.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <summary>A started Firebase app.</summary>
public sealed class FirebaseApp;

/// <summary>A failure that the SDK itself reports.</summary>
public sealed class FirebaseException(string message, Exception? cause = null) : Exception(message, cause);
