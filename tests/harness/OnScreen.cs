namespace Tests;

/// <summary>What a player sees and can reach on the screen. The benchmarks that play the game use it too.</summary>
public static class OnScreen
{
    /// <summary>The components of this kind whose objects are active, those behind a popup included.</summary>
    public static IEnumerable<T> Shown<T>() where T : Component =>
        Scenes.FindAll<T>().Where(component => component.SceneObject.ActiveInHierarchy);

    /// <summary>The middle of a UI element, in screen units.</summary>
    public static Vector2 Point(Component element)
    {
        var world = element.Transform.TransformPoint(element.RectTransform.Rect.Center.ToVector3());
        return element.GetComponentInParent<Canvas>()?.EventCamera?.WorldToScreen(world) ?? world.AsVector2();
    }

    /// <summary>The button of this name that a tap would reach, if any.</summary>
    /// <remarks>A kit button is named after its text key, or else its icon.</remarks>
    public static Button? ReachableButton(string name) => Shown<Button>().FirstOrDefault(button =>
        button.Name == name && button.IsUsable
        && EventSystem.Current?.Raycast(Point(button))?.GetComponentInParent<Button>() == button);
}
