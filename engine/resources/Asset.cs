namespace Quarn.Engine;

/// <summary>Something shared that lives outside the scenes, as a rule in the resource store.</summary>
public abstract class Asset : Entity
{
    /// <summary>The last part of its path in the store.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>
/// An asset read from a JSON file into its public fields and properties. In the file an enumeration is its name, a
/// colour is "#rrggbb", an interval is a number or [min, max], and another asset or a template is its path. To be found
/// by folder, the file names its class in a member "$type".
/// </summary>
public abstract class DataAsset : Asset;
