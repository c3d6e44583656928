namespace Quarn.AdsSystem;

/// <summary>A place for an ad: the name that the game uses, and the network's id of its ad unit.</summary>
public sealed class AdsPlacement(string name, string key)
{
    public const string defaultName = "default";

    public string name = name;
    public string key = key;

    public AdsPlacement() : this("", "")
    {
    }

    public static AdsPlacement CreateDefault(string placementKey) => new(defaultName, placementKey);

    public static bool IsDefault(string? placementName) => placementName == defaultName;

    public bool IsDefault() => IsDefault(name);
}
