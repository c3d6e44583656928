using Quarn.RxSystem;

namespace CheatSystem;

/// <summary>What the testers have switched on. None of it is saved.</summary>
public static class CheatDI
{
    /// <summary>Emitted with true when the access code has been entered.</summary>
    public static readonly Subject<bool> onCheatStateChanged = new();

    public static bool cheatEnabled;
    public static bool cheatUiInGame_IsOn;
    public static bool cheatUiInGame_Content_IsOn = true;
    public static bool cheatUiInGame_Content_IsVisible = true;

    /// <summary>Null until somebody has touched the switch.</summary>
    public static bool? hideGameUI;
}
