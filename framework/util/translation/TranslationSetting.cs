namespace Quarn.Utilities;

/// <summary>Where the web translation service is.</summary>
public sealed class TranslationSetting : SettingAsset<TranslationSetting>
{
    /// <summary>With its scheme, and without a path.</summary>
    public string host = "";
}
