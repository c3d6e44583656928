namespace Quarn.AdsSystem;

internal static class TemplateExtension
{
    /// <summary>The kept screen, or else a new one below the owner. Null, with an error, without a template.</summary>
    public static T? CloneOnce<T>(
        this Component owner, ref T? kept, string path, string name, string? loggedPath = null)
        where T : Component
    {
        if (!kept.IsAlive()) kept = Resources.Load<T>(path)?.Clone(owner.Transform);
        if (kept is null) Log.Error($"Cannot found {name} at path: Resources/{loggedPath ?? path}");
        return kept;
    }
}
