namespace Quarn.LocalizationSystem;

/// <summary>A source of texts.</summary>
public abstract class LocalizationTextProvider : DataAsset
{
    /// <summary>The group's texts in the language, by key.</summary>
    public abstract Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group);
}

/// <summary>A source of sprites that differ by language.</summary>
public abstract class LocalizationSpriteProvider : DataAsset
{
    public abstract Dictionary<string, string> LoadDataForEditor(
        LocalizationLanguage language, LocalizationGroup group);

    public abstract void SaveDataForEditor(
        LocalizationLanguage language, LocalizationGroup group, Dictionary<string, string> data);

    public abstract Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group);
}

/// <summary>A source of textures that differ by language.</summary>
public abstract class LocalizationTextureProvider : DataAsset
{
    public abstract Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group);

    public abstract void SaveData(
        LocalizationLanguage language, LocalizationGroup group, Dictionary<string, string> data);
}
