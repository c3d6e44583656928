/*
 * Reads and writes two switches under one save node; haptic is also kept in memory, while dark
 * mode tells its subscribers about changes.
 */
using Quarn.RxSystem;
using Quarn.SaveGameSystem;

namespace DataSystem.Setting;

/// <summary>The player's switches, apart from volumes and language.</summary>
public static class SettingDI
{
    private const string setting_key = "setting";
    private const string haptic_key = "haptic";
    private const string darkMode_key = "darkMode";

    public static readonly Subject<bool> onDarkModeChanged = new();

    // Every strike asks for it.
    private static bool? hapticCached;

    public static bool Haptic
    {
        get => hapticCached ??= Root[haptic_key].ReadBoolOrMend(true);
        set
        {
            Root[haptic_key].SetBool(value);
            // Without this, a value read earlier would hide the new one from the getter.
            hapticCached = value;
        }
    }

    public static bool DarkMode
    {
        get => Root[darkMode_key].ReadBoolOrMend();
        set
        {
            // Subscribers hear only real changes, and the save is written before they are told, so
            // one that reads the switch gets the new value.
            if (value == DarkMode) return;
            Root[darkMode_key].SetBool(value);
            onDarkModeChanged.Emit(value);
        }
    }

    private static SGNode Root => SaveGame.Default[setting_key];
}
