namespace Quarn.Engine;

/// <summary>Copies an object tree. <see cref="SceneDataAttribute"/> tells which fields come along.</summary>
public static class Cloning
{
    /// <summary>Copies the tree, with the same local placement, under the parent or at the top of the scene.</summary>
    public static SceneObject Clone(this SceneObject original, Transform? parent = null)
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        return SceneObject.Build(() => CopyTree(original, parent));
    }

    /// <summary>Copies the tree of the component's object, and returns the component's counterpart.</summary>
    public static T Clone<T>(this T original, Transform? parent = null) where T : Component =>
        (T)original.SceneObject.Clone(parent).Components[original.SceneObject.Components.IndexOf(original)];

    private static SceneObject CopyTree(SceneObject root, Transform? parent)
    {
        var originals = root.Subtree();
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var original in originals)
        {
            var copyParent = original == root ? parent : (Transform)copies[original.Transform.Parent!];
            var copy = new SceneObject(original.Name, copyParent, (Transform)Blank(original.Transform));
            copy.Layer = original.Layer;
            copy.SetActive(original.ActiveSelf);
            copies[original] = copy;
            foreach (var component in original.Components)
            {
                copies[component] = component is Transform ? copy.Transform : copy.AddComponent(Blank(component));
            }
        }

        // Fields are copied only now, when every reference within the tree has a counterpart to point at.
        var copier = new FieldCopier(copies);
        foreach (var original in originals)
        {
            foreach (var component in original.Components) copier.CopyFields(component, copies[component]);
            ((Transform)copies[original.Transform]).FitToParent();
        }

        return (SceneObject)copies[root];
    }

    private static Component Blank(Component like) =>
        (Component)Activator.CreateInstance(like.GetType(), nonPublic: true)!;
}
