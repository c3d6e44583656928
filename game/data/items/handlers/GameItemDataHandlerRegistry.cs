/*
 * Maps qualified class names to factories, so a catalogue row can name its handler by text and
 * each Create call gives a new instance.
 */
namespace GameItemSystem;

/// <summary>The handler classes that catalogue rows may name.</summary>
public static class GameItemDataHandlerRegistry
{
    private static readonly Dictionary<string, Func<GameItemDataHandler>> constructors = new()
    {
        [GameItemRow.defaultDataHandlerClassName] = () => new GameItemDataHandler(),
    };

    /// <summary>
    /// The key takes only the class's simple name, so a second class of that name, from any
    /// namespace, replaces the first.
    /// </summary>
    public static void Register<THandler>() where THandler : GameItemDataHandler, new() =>
        constructors[$"{GameItemRow.defaultNameSpace}.{typeof(THandler).Name}"] = () => new THandler();

    internal static GameItemDataHandler Create(string qualifiedName) =>
        constructors.TryGetValue(qualifiedName, out var construct)
            ? construct()
            : throw new KeyNotFoundException("Cannot found GameItemDataHandler class type: " + qualifiedName);
}
