using System.Reflection;

namespace Quarn.Engine;

/// <summary>Marks a static method that builds the scene of this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>
/// Marks a static method that builds the template or the asset at this path, when it is first loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Marks a static method that registers a whole family of resources before the first scene is built.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceSetAttribute : Attribute;

/// <summary>
/// Marks a static method that runs once the first scene's objects exist, before its first frame. Hooks run by
/// ascending order, and then in the order of their assemblies.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadHookAttribute(int order = 0) : Attribute
{
    public int Order => order;
}

/// <summary>Finds the scenes, resources and load hooks that assemblies declare.</summary>
internal static class Content
{
    private const BindingFlags Static =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Registers the scenes and the resources, and returns the load hooks in their order.</summary>
    public static IEnumerable<Action> Register(IEnumerable<Assembly> assemblies)
    {
        List<(int Order, Action Run)> hooks = [];
        var types = assemblies.SelectMany(assembly => assembly.GetTypes());
        foreach (var method in types.SelectMany(type => type.GetMethods(Static)))
        {
            if (method.IsSpecialName || method.GetParameters().Length > 0) continue;
            foreach (var attribute in method.GetCustomAttributes(inherit: false))
            {
                switch (attribute)
                {
                    case SceneAttribute scene:
                        Scenes.Register(scene.Name, method.CreateDelegate<Action>());
                        break;
                    case ResourceAttribute resource:
                        Resources.Register(resource.Path, method.ReturnType, method.CreateDelegate<Func<Entity>>());
                        break;
                    case ResourceSetAttribute:
                        Log.Guard(method.CreateDelegate<Action>());
                        break;
                    case LoadHookAttribute hook:
                        hooks.Add((hook.Order, method.CreateDelegate<Action>()));
                        break;
                }
            }
        }

        return hooks.OrderBy(hook => hook.Order).Select(hook => hook.Run);
    }
}
