using Quarn.RxSystem;
using Quarn.Utilities;

namespace Quarn.WindowSystem;

/// <summary>Finds windows by id, whatever its letter case, and clones them from their templates when needed.</summary>
public sealed class WindowManager : Component
{
    public const string rootFolderResource = "Window";

    /// <summary>A window that died with its scene stays listed until it is replaced, and counts as absent.</summary>
    private static readonly Dictionary<string, Window> dictWindowInstance = [];

    private static WindowManager? instance;
    private static bool isInitialized;
    private static Action? onSceneLoadedActionOnce;

    public static WindowManager Instance => instance ?? new SceneObject("Window Manager").AddComponent<WindowManager>();

    public static bool IsHasWindowInstance(string id) => dictWindowInstance.GetValueOrDefault(Key(id)).IsAlive();

    /// <summary>The live window, or a new one that lasts as long as the scene; null when it has no template.</summary>
    public static Window? GetWindow(string id)
    {
        id = Key(id);
        if (IsHasWindowInstance(id)) return dictWindowInstance[id];

        var path = $"{rootFolderResource}/{id}";
        if (Resources.Load<Window>(path) is { } template) return dictWindowInstance[id] = template.Clone();
        Log.Error($"Cannot find the window <color=red>{id}</color> at: {path}");
        return null;
    }

    public static Window? OpenWindow(string id) => WithWindow(id, window => window.Open());

    public static Window? OpenWindowImmediate(string id) => WithWindow(id, window => window.OpenImmediate());

    /// <summary>Makes the window exist, closed and hidden, without events.</summary>
    public static void PreLoadWindow(string id) => GetWindow(id)?.CloseImmediateSilent();

    public static void CloseWindow(string id) => FindWithLog(id)?.Close();

    public static void CloseWindowImmediate(string id) => FindWithLog(id)?.CloseImmediate();

    /// <summary>Returns false when a live window has the id already.</summary>
    public static bool RegisterWindow(string id, Window window)
    {
        if (IsHasWindowInstance(id))
        {
            Log.Info("<color=red>Window này đã tồn tại</color>");
            return false;
        }

        dictWindowInstance[Key(id)] = window;
        return true;
    }

    /// <summary>Replaces any earlier request for the next scene.</summary>
    public static void OpenWindowWhenSceneLoaded(string id, float delay = 0, bool delayIgnoreTimeScale = true) =>
        RunWhenSceneLoaded(() => OpenWindow(id), delay, delayIgnoreTimeScale);

    /// <inheritdoc cref="OpenWindowWhenSceneLoaded"/>
    public static void OpenWindowImmediateWhenSceneLoaded(
        string id, float delay = 0, bool delayIgnoreTimeScale = true) =>
        RunWhenSceneLoaded(() => OpenWindowImmediate(id), delay, delayIgnoreTimeScale);

    /// <summary>Counts the windows that are opening or opened.</summary>
    public static int CountWindowOpen(string? ignoreWindow = null) => dictWindowInstance.Count(entry =>
        entry.Value is { IsDestroyed: false, WindowState: WindowState.Opening or WindowState.Opened }
        && (ignoreWindow is null || entry.Key != Key(ignoreWindow)));

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref instance, "Chỉ có một Window Manager được tồn tại ---> Xóa")) return;
        if (!isInitialized) Scenes.Loaded += OnSceneLoaded;
        isInitialized = true;
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    private static string Key(string id) => id.ToLowerInvariant();

    private static Window? WithWindow(string id, Action<Window> action)
    {
        var window = GetWindow(id);
        if (window is not null) action(window);
        return window;
    }

    private static Window? FindWithLog(string id)
    {
        if (IsHasWindowInstance(id)) return dictWindowInstance[Key(id)];
        Log.Info($"<color=red>Không tìm thấy Window: {Key(id)}</color>");
        return null;
    }

    private static void RunWhenSceneLoaded(Action open, float delay, bool realTime)
    {
        // The manager's creation is what subscribes to scene loads.
        _ = Instance;
        onSceneLoadedActionOnce = () => QuarnRx.RunCoroutine(Timeline());

        IEnumerator Timeline()
        {
            if (delay > 0) yield return realTime ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
            open();
        }
    }

    private static void OnSceneLoaded(string scene)
    {
        onSceneLoadedActionOnce?.Invoke();
        onSceneLoadedActionOnce = null;
    }
}
