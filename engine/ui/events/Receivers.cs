namespace Quarn.Engine;

/// <summary>The components that an event goes to: all that handle it on the nearest object that has any.</summary>
internal sealed class Receivers(Predicate<Component> handles)
{
    private readonly List<Component> components = [];

    public SceneObject? Owner => components.Count > 0 ? components[0].SceneObject : null;

    /// <summary>They have all been hidden, disabled or destroyed since they were chosen.</summary>
    public bool AreGone => components.Count > 0 && !components.Exists(static component => component.IsActiveAndEnabled);

    /// <summary>The object that would receive the event: the one hit, or its nearest ancestor with a handler.</summary>
    public SceneObject? OwnerFor(SceneObject? hit)
    {
        for (var node = hit; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            foreach (var component in node.Components)
            {
                if (Accepts(component)) return node;
            }
        }

        return null;
    }

    public void Choose(SceneObject? hit)
    {
        Clear();
        if (OwnerFor(hit) is not { } owner) return;
        foreach (var component in owner.Components)
        {
            if (Accepts(component)) components.Add(component);
        }
    }

    public void Clear() => components.Clear();

    /// <summary>Hidden components are told too, so that none is left looking pressed when it is next shown.</summary>
    public void Send<THandler>(PointerEvent pointer, Action<THandler, PointerEvent> call)
    {
        foreach (var component in components)
        {
            try
            {
                if (!component.IsDestroyed && component is THandler handler) call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private bool Accepts(Component component) => component.IsActiveAndEnabled && handles(component);
}
