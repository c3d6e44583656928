/*
 * While Run calls a builder, TryHold collects the objects made in a shared list. Afterwards they
 * are woken together or, for a template, taken out of the scene's roots and left dormant. If the
 * builder throws, they are destroyed.
 */
namespace Quarn.Engine;

/// <summary>Keeps the objects that a builder makes dormant until the builder has returned.</summary>
internal static class Construction
{
    private static List<SceneObject>? held;

    public static bool IsRunning => held is not null;

    public static bool TryHold(SceneObject sceneObject)
    {
        held?.Add(sceneObject);
        return IsRunning;
    }

    public static T Run<T>(Func<T> builder, bool asTemplate)
    {
        // What a builder builds or clones in turn wakes together with the rest.
        if (IsRunning && !asTemplate) return builder();

        // A template can be built in the middle of another build, so the outer list is set aside
        // and put back even after an exception.
        var outer = held;
        var made = held = [];
        T result;
        try
        {
            result = builder();
        }
        catch
        {
            foreach (var sceneObject in made) sceneObject.DestroyImmediate();
            throw;
        }
        finally
        {
            held = outer;
        }

        if (asTemplate) Scenes.Roots.RemoveAll(made.Contains);
        else Wake(made);
        return result;
    }

    private static void Wake(List<SceneObject> made)
    {
        // The tops must be found before the flags are cleared, as afterwards no parent would be
        // dormant.
        var tops = made.FindAll(sceneObject => sceneObject.Transform.Parent?.SceneObject.IsDormant != true);
        foreach (var sceneObject in made) sceneObject.IsDormant = false;
        foreach (var top in tops) top.UpdateActiveFlags();
        // A second loop, because the hooks run here may look at another of these trees, whose
        // active flags must be up to date by then.
        foreach (var top in tops)
        {
            top.SyncComponents();
            top.Transform.Parent?.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }
}
