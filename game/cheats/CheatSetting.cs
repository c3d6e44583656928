using Quarn.Utilities;

namespace CheatSystem;

/// <summary>The code that lets testers into the cheats of this build.</summary>
public sealed class CheatSetting : SettingAsset<CheatSetting>
{
    /// <summary>Without one, nobody gets in.</summary>
    public string? accessCode;
}
