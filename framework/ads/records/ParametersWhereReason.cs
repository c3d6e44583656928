namespace Quarn.AdsSystem.Core;

/// <summary>The two parameters that say where in the game an ad was asked for, and why.</summary>
public static class ParametersWhereReason
{
    internal const string WhereKey = "where";
    internal const string ReasonKey = "reason";

    /// <summary>Leaves out whichever of the two is empty.</summary>
    public static AdsParameters Create(string? where, string? reason)
    {
        var parameters = new AdsParameters();
        if (!string.IsNullOrEmpty(where)) parameters[WhereKey] = where;
        if (!string.IsNullOrEmpty(reason)) parameters[ReasonKey] = reason;
        return parameters;
    }

    internal static AdsParameters? CreateIfAny(string? where, string? reason) =>
        Create(where, reason) is { Count: > 0 } parameters ? parameters : null;
}
