namespace DataSystem.Money;

/// <summary>Makes the parameters that tell where in the game a transaction happened, and why.</summary>
public static class ParametersWhereReason
{
    internal const string WhereKey = "where";
    internal const string ReasonKey = "reason";

    /// <summary>An empty text gets no entry.</summary>
    public static Dictionary<object, object?> Create(string? where, string? reason)
    {
        Dictionary<object, object?> parameters = [];
        if (!string.IsNullOrEmpty(where)) parameters[WhereKey] = where;
        if (!string.IsNullOrEmpty(reason)) parameters[ReasonKey] = reason;
        return parameters;
    }

    internal static Dictionary<object, object?>? CreateIfAny(string? where, string? reason) =>
        Create(where, reason) is { Count: > 0 } parameters ? parameters : null;
}
