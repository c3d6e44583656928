/// <summary>Finds components on the direct children alone, active or not.</summary>
public static class ComponentExtension
{
    public static T? GetComponentInChildrenFirstLayer<T>(this Component component) where T : class =>
        OnChildren<T>(component).FirstOrDefault();

    public static List<T> GetComponentsInChildrenFirstLayer<T>(this Component component) where T : class =>
        [.. OnChildren<T>(component)];

    private static IEnumerable<T> OnChildren<T>(Component component) where T : class =>
        component.Transform.Children.Select(child => child.GetComponent<T>()).OfType<T>();
}
