namespace Desktop;

/// <summary>Something about this machine keeps the game from starting. The message is one line for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
