namespace Quarn.Services.Firebase;

/// <summary>Depends on nothing, and so starts at once.</summary>
internal sealed class LocalFirebaseCore : IFirebaseCore
{
    public FirebaseApp DefaultApp { get; } = new();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
