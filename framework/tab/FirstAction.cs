namespace Quarn.TabSystem;

/// <summary>The tab that a view opens by itself, unless code has opened one before.</summary>
public sealed class FirstAction
{
    /// <summary>The moment in the view's life at which the tab opens.</summary>
    public enum WhenType
    {
        Creation,
        FirstEnable,
        FirstFrame,
    }

    /// <summary>Whether the tab opens with a transition.</summary>
    public enum ActionType
    {
        Open,
        OpenImmediate,
    }

    public WhenType when = WhenType.FirstFrame;
    public ActionType actionType = ActionType.OpenImmediate;

    /// <summary>A path of tab ids. A blank one opens nothing.</summary>
    public string? openTab = "";

    internal bool isPerformed;
}
