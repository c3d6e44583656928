namespace Quarn.Engine;

/// <summary>One aspect of a scene object.</summary>
public abstract class Component : Entity
{
    [SceneData] private bool enabled = true;

    /// <summary>The owner. It is null until the component is added, which property setters must allow for.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public string Name => SceneObject.Name;
    public Transform Transform => SceneObject.Transform;
    public RectTransform RectTransform => SceneObject.RectTransform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (SceneObject is not null) SyncWithObject();
        }
    }

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool WasCreated { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>() where T : class => SceneObject.GetComponentInChildren<T>();

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component whose creation hook has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The object's rectangle changed size while this component was active.</summary>
    protected virtual void OnRectResized() { }

    /// <summary>A child was added, removed, reordered, shown or hidden while this component was active.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs whichever hooks are owed after the object or the component was switched on or off.</summary>
    internal virtual void SyncWithObject()
    {
        if (SceneObject.ActiveInHierarchy && !WasCreated)
        {
            WasCreated = true;
            Call(Hook.Create);
        }

        var shouldRun = enabled && SceneObject.ActiveInHierarchy;
        // A duplicate manager destroys itself at creation, and must not go on to start up.
        if (shouldRun == IsActiveAndEnabled || (shouldRun && SceneObject.IsDoomed)) return;
        IsActiveAndEnabled = shouldRun;
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected virtual void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.RectResized: OnRectResized(); break;
            case Hook.ChildrenChanged: OnChildrenChanged(); break;
        }
    }
}
