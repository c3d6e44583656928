using System.Reflection;
using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Compiles the game's code on a worker thread from the start, so that a screen, a popup or a strike seen for the first
/// time does not stop the frame to compile the methods that it runs.
/// </summary>
internal static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    public static Task CompileInBackground(params Assembly[] assemblies) => Task.Run(() =>
    {
        foreach (var type in assemblies.Distinct().SelectMany(TypesOf))
        {
            // An open generic has no code until its arguments are known.
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception exception) when (exception is ArgumentException or BadImageFormatException
                    or TypeLoadException or MemberAccessException or InvalidProgramException or IOException)
                {
                    // Such a method is compiled, or refused, when it is first called, as it would be without this.
                    // Compiling runs no static initialiser, so nothing of the game runs early or on this thread.
                }
            }
        }
    });

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return [.. exception.Types.OfType<Type>()];
        }
    }
}
