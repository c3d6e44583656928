using System.Buffers;

namespace Quarn.Engine;

/// <summary>A named node of the scene tree that carries components.</summary>
public sealed class SceneObject : Entity
{
    private bool isBeingDestroyed;

    /// <summary>Makes an object at the origin of its parent, on the parent's layer.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, parent, new Transform()) { }

    internal SceneObject(string name, Transform? parent, Transform transform)
    {
        Name = name;
        Layer = parent?.SceneObject.Layer ?? 0;
        Transform = transform;
        transform.SceneObject = this;
        Components.Add(transform);
        IsDormant = Construction.TryHold(this);
        transform.Attach(parent);
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' is not a UI rectangle");

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether this object was asked to outlive scene loads.</summary>
    public bool IsKept { get; private set; }

    internal List<Component> Components { get; } = [];

    /// <summary>Still being built, or part of a template: no hook runs.</summary>
    internal bool IsDormant { get; set; }

    /// <summary>Destruction has been requested for this object or an ancestor.</summary>
    internal bool IsDoomed { get; private set; }

    /// <summary>Makes an object whose transform is a UI rectangle.</summary>
    public static SceneObject CreateRect(string name, Transform? parent = null) =>
        new(name, parent, new RectTransform());

    /// <summary>Runs a builder and holds back the hooks of all that it makes until every field is set.</summary>
    public static T Build<T>(Func<T> builder) => Construction.Run(builder, asTemplate: false);

    /// <summary>Runs a builder whose objects stay inert and outside every scene, to be cloned.</summary>
    public static T BuildTemplate<T>(Func<T> builder) => Construction.Run(builder, asTemplate: true);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Adds a new component, whose fields an object initializer has set before its creation hook runs.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null) throw new ArgumentException($"{component} already has an object");
        component.SceneObject = this;
        Components.Add(component);
        component.SyncWithObject();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>The nearest one on this object or an ancestor, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    /// <summary>The first one on this object or a descendant, depth first, active or not.</summary>
    public T? GetComponentInChildren<T>() where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    public IEnumerable<T> GetComponents<T>() where T : class => Components.OfType<T>();

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class =>
        Subtree().SelectMany(sceneObject => sceneObject.GetComponents<T>());

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActivation();
        Transform.Parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Lets the object outlive scene loads. It leaves its parent, which would take it along.</summary>
    public void KeepAcrossScenes()
    {
        IsKept = true;
        Transform.SetParent(null);
    }

    /// <summary>Makes a kept object part of the active scene again, to be destroyed with it.</summary>
    public void MoveToActiveScene() => IsKept = false;

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed) return;
        Doom();
        Scenes.DestroyLater(this);
    }

    public void DestroyImmediate()
    {
        if (isBeingDestroyed) return;
        isBeingDestroyed = IsDoomed = true;
        RefreshActivation();
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i].WasCreated) Components[i].Call(Hook.Destroy);
        }

        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyImmediate();
        Transform.Detach();
        foreach (var component in Components) component.IsDestroyed = true;
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    /// <summary>Marks the subtree without listing it, since objects are destroyed all through play.</summary>
    private void Doom()
    {
        IsDoomed = true;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.Doom();
    }

    /// <summary>This object and its descendants, parents first.</summary>
    internal List<SceneObject> Subtree(List<SceneObject>? into = null)
    {
        (into ??= []).Add(this);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.Subtree(into);
        return into;
    }

    /// <summary>The first such component that is active and enabled.</summary>
    internal T? GetRunning<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component.IsActiveAndEnabled && component is T match) return match;
        }

        return null;
    }

    internal void Notify(Hook hook)
    {
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i].IsActiveAndEnabled) Components[i].Call(hook);
        }
    }

    internal void RefreshActivation()
    {
        // Every flag in the subtree is settled before any hook runs, so that a hook sees one consistent tree.
        if (UpdateActiveFlags()) SyncComponents();
    }

    internal bool UpdateActiveFlags()
    {
        var active = ActiveSelf && !IsDormant && !isBeingDestroyed
            && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return false;
        ActiveInHierarchy = active;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.UpdateActiveFlags();
        return true;
    }

    internal void SyncComponents()
    {
        for (var i = 0; i < Components.Count; i++) Components[i].SyncWithObject();

        // A hook may move or destroy children, so they are walked from a snapshot.
        var children = ArrayPool<Transform>.Shared.Rent(Transform.ChildCount);
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++) children[i] = Transform.GetChild(i);
        for (var i = 0; i < count; i++) children[i].SceneObject.SyncComponents();
        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }
}
