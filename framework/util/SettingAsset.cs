namespace Quarn.Utilities;

/// <summary>A settings asset that is found by its type anywhere under the resource folder "Quarn".</summary>
public abstract class SettingAsset<TSelf> : DataAsset where TSelf : SettingAsset<TSelf>
{
    public static TSelf? Instance => field ??= Resources.LoadAll<TSelf>("Quarn").FirstOrDefault();
}
