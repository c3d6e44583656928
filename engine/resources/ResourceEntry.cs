/*
 * Makes one resource of the store at the first Load and gives the same value from then on.
 * Resources picks the entry by path and type, and calls Load under its own lock, as nothing is
 * guarded here. A failed attempt is logged once and leaves null for good.
 */
namespace Quarn.Engine;

/// <summary>One resource of the store, made when it is first asked for.</summary>
internal sealed class ResourceEntry(string path, Type kind, Func<Type, Entity> make, Func<Type, bool>? names = null)
{
    private Entity? value;
    private bool wasTried;

    public string Path => path;

    public bool IsAt(string other) => path.Equals(other, StringComparison.OrdinalIgnoreCase);

    public bool IsWithin(string folder) =>
        IsAt(folder) || path.StartsWith(folder.TrimEnd('/') + '/', StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A data file is held as DataAsset, so a request for a narrower class has to ask the file
    /// itself, through names.
    /// </summary>
    public bool IsDeclaredAs(Type type) => kind.IsAssignableTo(type) || (CanGive(type) && names?.Invoke(type) == true);

    public bool CanGive(Type type) => IsTemplate(kind)
        ? IsTemplate(type)
        : kind.IsAssignableTo(type) || type.IsAssignableTo(kind);

    public Entity? Load(Type type)
    {
        if (!wasTried) Make(type);
        if (value is null || type.IsInstanceOfType(value)) return value;

        // A template asked for as another component gives the first match on its top object, or
        // null.
        var top = value as SceneObject ?? (value as Component)?.SceneObject;
        return type == typeof(SceneObject) ? top : top?.Components.Find(type.IsInstanceOfType);
    }

    private static bool IsTemplate(Type type) => type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component));

    private void Make(Type type)
    {
        // Set before making, so that a resource which leads back to itself finds null instead of
        // loading without end.
        wasTried = true;
        try
        {
            value = make(type);
            if (value is Asset { Name: "" } asset) asset.Name = path[(path.LastIndexOf('/') + 1)..];
        }
        catch (Exception exception)
        {
            Log.Exception(new InvalidDataException($"Cannot load '{path}': {exception.Message}", exception));
        }
    }
}
