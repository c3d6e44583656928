namespace Quarn.LocalizationSystem;

/// <summary>The languages, the groups, and where their contents come from.</summary>
public sealed class LocalizationSetting : DataAsset
{
    public const string settingAssetPath = "Quarn/LocalizationSystem/Localization_Setting";

    public string defaultLanguageId = "en";
    public List<LocalizationGroup> listTextGroup = [new(0, "UI"), new(1, "Name"), new(2, "Description")];
    public List<LocalizationGroup> listSpriteGroup = [new(0, "UI"), new(1, "In GamePlay")];
    public List<LocalizationGroup> listTextureGroup = [new(0, "UI"), new(1, "In GamePlay")];
    public List<LocalizationLanguage> listLanguage = [new("vi", "Việt Nam"), new("en", "English")];
    public EditorSetting editorSetting = new();
    public LocalizationTextProvider? localizationTextProvider;
    public LocalizationSpriteProvider? localizationSpriteProvider;
    public LocalizationTextureProvider? localizationTextureProvider;

    public static LocalizationSetting? Instance
    {
        get
        {
            field ??= Resources.Load<LocalizationSetting>(settingAssetPath);
            if (field is null) Log.Error("Localization setting not found! Please create in Localization Window!");
            return field;
        }
    }

    public static bool HasInstance() => Resources.Load<LocalizationSetting>(settingAssetPath) is not null;

    /// <summary>How an editing tool last showed the table of texts.</summary>
    public sealed class EditorSetting
    {
        public int mainTabIndex;
        public int groupTabIndex;
        public int keyIndex;
        public int providerIndex;
        public List<string> listLanguageIdTextDisplay = ["vi", "en"];
        public int groupIdTextDisplay = -1;
        public List<float> listTextColumnWidth = [];
    }
}
