namespace Quarn.Engine;

/// <summary>The active scene, and the builders of the scenes that can replace it.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> builders = [];
    private static readonly Queue<SceneObject> doomed = [];
    private static readonly List<SceneLoad> loads = [];

    /// <summary>Raised with a scene's name once its objects exist, before their first frame.</summary>
    public static event Action<string>? Loaded;

    public static string ActiveName { get; private set; } = "";

    internal static List<SceneObject> Roots { get; } = [];

    public static void Register(string name, Action builder) => builders[name] = builder;

    public static bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Begins to replace the active scene. Throws for a name that is not registered.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        if (!Exists(name)) throw new ArgumentException($"There is no scene named '{name}'");
        loads.Add(new SceneLoad(name));
        return loads[^1];
    }

    /// <summary>Every such component in the scene and among the kept objects, active or not.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. Roots.SelectMany(root => root.GetComponentsInChildren<T>())];

    internal static void Load(string name)
    {
        foreach (var root in Roots.FindAll(root => !root.IsKept)) root.DestroyImmediate();
        ActiveName = name;
        Log.Guard(() => SceneObject.Build(() =>
        {
            builders[name]();
            return name;
        }));
        foreach (var listener in Delegate.EnumerateInvocationList(Loaded)) Log.Guard(() => listener(name));
    }

    internal static void AdvanceLoads()
    {
        if (loads.Count > 0 && loads[0].Advance()) loads.RemoveAt(0);
    }

    internal static void DestroyLater(SceneObject sceneObject) => doomed.Enqueue(sceneObject);

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var sceneObject)) sceneObject.DestroyImmediate();
    }
}
