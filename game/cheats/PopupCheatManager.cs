namespace CheatSystem;

/// <summary>Marks the cheat popup. Each of its buttons looks after itself.</summary>
public sealed class PopupCheatManager : Component
{
    public const string WindowId = "popup cheat";
}
