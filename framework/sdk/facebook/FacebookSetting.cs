using Quarn.Utilities;

namespace Quarn.FacebookSystem;

/// <summary>Where profile pictures come from.</summary>
public sealed class FacebookSetting : SettingAsset<FacebookSetting>
{
    /// <summary>An https address without a closing slash.</summary>
    public string graphAddress = "";
}
