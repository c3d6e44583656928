namespace Quarn.WindowSystem;

/// <summary>What a window does by itself, unless somebody opens or closes it first.</summary>
public sealed class FirstAction
{
    public WhenType when = WhenType.FirstFrame;
    public ActionType actionType = ActionType.Open;
    public bool fireEvent = true;
    public float delay;

    public enum WhenType
    {
        Created,
        FirstEnable,

        /// <summary>One frame after the object is enabled.</summary>
        FirstFrame,
    }

    public enum ActionType
    {
        Open,
        OpenImmediate,
        Close,
        CloseImmediate,
    }
}
