namespace Quarn.SaveGameSystem.Examples;

/// <summary>The key texts that the save demo encrypts its sample data with.</summary>
public sealed class SaveDemoSetting : DataAsset
{
    private const string ResourcePath = "Quarn/SaveGameSystem/Save Demo Setting";

    public string filePassword = "";
    public string timingKey = "";

    public static SaveDemoSetting Instance => Resources.Require<SaveDemoSetting>(ResourcePath)!;
}
