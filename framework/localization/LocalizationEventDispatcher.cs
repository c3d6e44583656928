using Quarn.Utilities;

namespace Quarn.LocalizationSystem;

/// <summary>Tells listeners of a new language. The instance holds those that end with the scene.</summary>
public sealed class LocalizationEventDispatcher : Component
{
    public static LocalizationEventDispatcher? instance;

    private static readonly List<Action> listActionPersistent = [];
    private static readonly List<Action<string>> listActionWithParameterPersistent = [];

    private readonly List<Action> listAction = [];
    private readonly List<Action<string>> listActionWithParameter = [];

    public static Action ListenOnLanguageChanged(Action action, bool persistent)
    {
        (persistent ? listActionPersistent : GetOrCreate().listAction).Add(action);
        return action;
    }

    public static Action<string> ListenOnLanguageChanged(Action<string> action, bool persistent)
    {
        (persistent ? listActionWithParameterPersistent : GetOrCreate().listActionWithParameter).Add(action);
        return action;
    }

    public static bool UnListenOnLanguageChanged(Action action, bool persistent) =>
        (persistent ? listActionPersistent : instance?.listAction)?.Remove(action) ?? false;

    public static bool UnListenOnLanguageChanged(Action<string> action, bool persistent) =>
        (persistent ? listActionWithParameterPersistent : instance?.listActionWithParameter)?.Remove(action) ?? false;

    /// <summary>A listener may add others and remove any; one that is removed before its turn is not called.</summary>
    public static void PostOnLanguageChanged(string languageId)
    {
        CallEach(listActionPersistent, Log.Guard);
        CallEach(listActionWithParameterPersistent, action => Log.Guard(action, languageId));
        CallEach(instance?.listAction, Log.Guard);
        CallEach(instance?.listActionWithParameter, action => Log.Guard(action, languageId));
    }

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance, keepAcrossScenes: false);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    private static LocalizationEventDispatcher GetOrCreate() =>
        instance ??= new SceneObject(nameof(LocalizationEventDispatcher)).AddComponent<LocalizationEventDispatcher>();

    private static void CallEach<T>(List<T>? listeners, Action<T> call)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.ToArray())
        {
            if (listeners.Contains(listener)) call(listener);
        }
    }
}
