namespace Quarn.Engine;

/// <summary>Connects the pointer to the UI. A scene that has none is given one before its first frame.</summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> active = [];

    public static EventSystem? Current => active.Count > 0 ? active[0] : null;

    /// <summary>In the order in which they were enabled.</summary>
    public static IReadOnlyList<EventSystem> Active => active;

    /// <summary>The topmost UI object that stops the pointer at a screen point.</summary>
    public SceneObject? Raycast(Vector2 screenPoint) => Raycaster.Cast(screenPoint).Hit;

    internal static void EnsureOne()
    {
        if (Current is null) new SceneObject("Event System").AddComponent<EventSystem>();
    }

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
