using System.Reflection;

namespace Quarn.Engine;

/// <summary>
/// The resource store: the files of the resources folder, and what builders make. A path has no extension and its
/// letter case does not matter. Each resource is made once and then shared.
/// </summary>
public static class Resources
{
    private static readonly Lock gate = new();

    /// <summary>Files are found by listing the folder, never by joining paths, so no path can lead out of it.</summary>
    private static readonly ResourceEntry[] files =
        [.. ResourceFiles.List(Path.Combine(AppContext.BaseDirectory, "resources"))];

    private static readonly List<ResourceEntry> entries = [.. files];

    /// <summary>
    /// Puts a template or an asset at a path, in place of any file or earlier builder of that kind there.
    /// </summary>
    public static void Register<T>(string path, Func<T> builder) where T : Entity => Register(path, typeof(T), builder);

    /// <summary>
    /// The resource, or null when there is none, which is the caller's to report. A template can be asked for as its
    /// top object or as any component of it.
    /// </summary>
    public static T? Load<T>(string path) where T : Entity => (T?)Load(path, typeof(T));

    /// <summary>Loads what ought to be there, and logs the path when it is not.</summary>
    public static T? Require<T>(string path) where T : Entity => (T?)Require(path, typeof(T));

    /// <summary>
    /// All of this type at or below the path, in order of path. A template counts as what its builder returns.
    /// </summary>
    public static List<T> LoadAll<T>(string folder) where T : Entity
    {
        lock (gate)
        {
            return
            [
                .. entries.FindAll(entry => entry.IsWithin(folder) && entry.IsDeclaredAs(typeof(T)))
                    .OrderBy(entry => entry.Path, StringComparer.OrdinalIgnoreCase)
                    .Select(entry => entry.Load(typeof(T)))
                    .OfType<T>(),
            ];
        }
    }

    /// <summary>
    /// Builds the readers of the data assets that the content declares, reads the fonts and the data files that need
    /// nothing else of the store, and parses the store's pictures, on a worker thread, so that a screen seen for the
    /// first time need not stop for them.
    /// </summary>
    public static Task PrepareInBackground(params Assembly[] content) => Task.Run(() => Log.Guard(() =>
    {
        Type[] data =
        [
            .. content.Append(typeof(DataAsset).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes())
                .Where(type => type.IsAssignableTo(typeof(DataAsset)) && !type.IsAbstract && !type.ContainsGenericParameters),
        ];
        JsonAssets.Prepare(data);

        // Only files: a builder may touch the scenes, which belong to the main thread. A data file is read as the type
        // that it names, and only when that reads no other resource, which could be a builder's.
        var alone = Array.FindAll(data, JsonAssets.RefersToNothing);
        ResourceEntry[] present;
        lock (gate) present = [.. files.Where(entries.Contains)];
        List<(ResourceEntry Entry, Type Type)> ahead = [];
        foreach (var entry in present)
        {
            var type = entry.IsDeclaredAs(typeof(Font)) ? typeof(Font)
                : entry.IsDeclaredAs(typeof(Sprite)) ? typeof(Sprite)
                : Array.Find(alone, entry.IsDeclaredAs);
            if (type is not null) ahead.Add((entry, type));
        }

        // Pictures last: their first parse is the slowest, and a screen needs its texts as soon as its pictures.
        foreach (var (entry, type) in ahead.OrderBy(item => item.Type == typeof(Sprite)))
        {
            Entity? resource;
            lock (gate) resource = entry.Load(type);
            (resource as Sprite)?.Prepare();
        }
    }));

    internal static void Register(string path, Type type, Func<Entity> builder)
    {
        lock (gate)
        {
            entries.RemoveAll(entry => entry.IsAt(path) && entry.CanGive(type));
            entries.Add(new ResourceEntry(path, type, _ => SceneObject.BuildTemplate(builder)));
        }
    }

    internal static Entity? Require(string path, Type type)
    {
        var resource = Load(path, type);
        if (resource is null) Log.Error($"The {type.Name} at '{path}' is missing");
        return resource;
    }

    private static Entity? Load(string path, Type type)
    {
        path = path.Replace('\\', '/');
        lock (gate) return entries.Find(entry => entry.IsAt(path) && entry.CanGive(type))?.Load(type);
    }
}
