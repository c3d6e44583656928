using Quarn.Utilities;

namespace GdprSystem;

/// <summary>The web addresses behind the consent popup's links. A link without one is left out.</summary>
public sealed class GdprSetting : SettingAsset<GdprSetting>
{
    public string termOfServiceUrl = "";
    public string privacyPolicyUrl = "";
}
