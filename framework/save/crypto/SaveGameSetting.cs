namespace Quarn.SaveGameSystem;

/// <summary>The cipher's settings. Changing either one makes every existing save unreadable.</summary>
public sealed class SaveGameSetting : DataAsset
{
    private const string ResourcePath = "Quarn/SaveGameSystem/Save Game Setting";

    public string defaultIV = "";

    /// <summary>Gives the key of a password file once the database id stands in place of each {0}.</summary>
    public string passwordKeyTemplate = "";

    public static SaveGameSetting Instance => Resources.Load<SaveGameSetting>(ResourcePath)
        ?? throw new InvalidOperationException($"The setting '{ResourcePath}' is missing");
}
