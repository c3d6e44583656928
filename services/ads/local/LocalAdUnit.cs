namespace Quarn.Services.Ads;

/// <summary>What the stand-in knows of one ad unit.</summary>
internal sealed class LocalAdUnit(string id)
{
    public string Id => id;
    public LocalAdState State { get; set; }

    /// <summary>The strip of a banner unit, once it has been created.</summary>
    public SceneObject? Banner { get; set; }
}

internal enum LocalAdState
{
    Empty,
    Loading,
    Loaded,
    Showing,
}
