namespace Quarn.UserEventHistorySystem;

/// <summary>Names one counter of the history. A query leaves both fields trimmed and in lower case.</summary>
public sealed class UEHSearchData
{
    public string? name;
    public string? parameter;
}
