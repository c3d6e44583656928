/*
 * Run gives a test its own statics by loading a second copy of the test assembly into a new
 * collectible context and calling that copy's Enter by reflection on a new thread. Enter first
 * fills the copy's static folder and date, then builds the test object, runs the method and
 * disposes of the object. Types of the copied assemblies differ on the two sides, so the test
 * crosses over as a class name and a method token. The first failure comes back and is thrown to
 * Run's caller.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Tests;

/// <summary>
/// Runs one test on a thread of its own, in fresh copies of our assemblies and so with fresh statics.
/// </summary>
internal sealed class Sandbox() : AssemblyLoadContext(isCollectible: true)
{
    /// <summary>
    /// Set by Enter in the sandbox's copy alone, so in the outer copy DataFolder throws.
    /// </summary>
    private static string? dataFolder;

    public static string DataFolder => dataFolder ?? throw new InvalidOperationException("Not in a sandbox");
    public static DateTime? StartDate { get; private set; }

    public static void Run(Type testClass, MethodInfo method, object?[] arguments, string folder, DateTime? date)
    {
        var sandbox = new Sandbox();
        var copy = sandbox.LoadFromAssemblyName(testClass.Assembly.GetName());
        var enter = copy.GetType(typeof(Sandbox).FullName!)!.GetMethod(nameof(Enter))!;
        ExceptionDispatchInfo? failure = null;
        // The cast holds because ExceptionDispatchInfo belongs to the runtime's shared core
        // library, not to a copied assembly.
        var thread = new Thread(() => failure = (ExceptionDispatchInfo?)enter.Invoke(
            null, [testClass.FullName, method.MetadataToken, arguments, folder, date]));
        thread.Start();
        thread.Join();
        sandbox.Unload();
        // Thrown only after the unload was asked for, so a failing test's context can be collected
        // too; the test's own stack trace is kept.
        failure?.Throw();
    }

    /// <summary>Runs inside the sandbox, and returns the first failure.</summary>
    public static ExceptionDispatchInfo? Enter(
        string className, int methodToken, object?[] arguments, string folder, DateTime? date)
    {
        // Without this flag, reflection would wrap a failed assertion in a
        // TargetInvocationException.
        const BindingFlags Plainly = BindingFlags.DoNotWrapExceptions;
        (dataFolder, StartDate) = (folder, date);
        var assembly = typeof(Sandbox).Assembly;
        ExceptionDispatchInfo? failure = null;
        EngineTest? test = null;
        Attempt(() =>
        {
            test = (EngineTest)assembly.GetType(className)!.GetConstructor([])!.Invoke(Plainly, null, [], null);
            var method = assembly.ManifestModule.ResolveMethod(methodToken)!;
            // An async test is waited for right here, so Dispose cannot start before it has ended.
            var result = method.Invoke(test, Plainly, null, [.. arguments.Select(Import)], null);
            (result as Task)?.GetAwaiter().GetResult();
        });
        // Runs after a failed test as well, but its own failure counts only if the test had none;
        // after a failed constructor there is nothing to dispose of.
        Attempt(() => test?.Dispose());
        return failure;

        void Attempt(Action action)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }
    }

    /// <summary>
    /// Null leaves an assembly to the default context, so xunit's types stay the same on both
    /// sides.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.StartsWith("Quarn", StringComparison.Ordinal)
            || name.Name.StartsWith("Klakka", StringComparison.Ordinal)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;

    /// <summary>Swaps a theory's types and enumeration values for the sandbox's own.</summary>
    private static object? Import(object? argument) => argument switch
    {
        Type type => Type.GetType(type.AssemblyQualifiedName!),
        Enum value => Enum.ToObject((Type)Import(value.GetType())!, value),
        _ => argument,
    };
}
