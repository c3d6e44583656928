namespace Quarn.Services.Firebase;

/// <summary>Firebase's events and user properties.</summary>
public interface IFirebaseAnalytics
{
    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, params FirebaseParameter[] parameters);

    void SetUserProperty(string name, string value);
}

/// <summary>A named event value, of one of the types that Firebase takes.</summary>
public sealed record FirebaseParameter
{
    public FirebaseParameter(string name, int value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, long value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, double value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, string? value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object? Value { get; }
}
