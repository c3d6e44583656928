/// <summary>Operations on a whole tree of objects.</summary>
public static class SceneObjectExtension
{
    public static void SetLayerRecursive(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Transform.Children) child.SceneObject.SetLayerRecursive(layer);
    }
}
