namespace Quarn.WindowSystem;

/// <summary>Whether a window is sorted among the others when it opens, and in which layer.</summary>
public sealed class WindowSortingConfig
{
    public bool UseWindowSorting { get; init; }
    public int WindowSortingLayerId { get; init; }
}
