namespace Quarn.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One log line, with the object that it is about and the failure behind it, where there is one.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Entity? Context = null, Exception? Exception = null);

/// <summary>The log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message, Entity? context = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Info, message, context));

    public static void Warning(string message, Entity? context = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Warning, message, context));

    public static void Error(string message, Entity? context = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, message, context));

    public static void Exception(Exception exception, Entity? context = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Exception, exception.Message, context, exception));

    /// <summary>
    /// Runs somebody else's callback, if there is one, and logs its failure instead of passing it on.
    /// </summary>
    public static void Guard(Action? action) => Guard(static action => action?.Invoke(), action);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
