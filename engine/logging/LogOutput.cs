using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Quarn.Engine;

/// <summary>Writes the log to the console and to a file, off the game's threads, until it is disposed.</summary>
public sealed partial class LogOutput : IDisposable
{
    /// <summary>A file that outgrows this becomes the one ".old" file.</summary>
    internal const int MaxFileBytes = 512 * 1024;

    private readonly BlockingCollection<string?> lines = [];
    private readonly TextWriter console;
    private readonly string path;
    private readonly Thread writer;

    public LogOutput(string path, TextWriter console)
    {
        (this.path, this.console) = (path, console);
        writer = new Thread(WriteLines) { IsBackground = true, Name = "Log" };
        writer.Start();
        Log.Written += Enqueue;
    }

    public void Dispose()
    {
        Log.Written -= Enqueue;
        lines.Add(null);
        writer.Join();
    }

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex ColorTag();

    private void Enqueue(LogEntry entry)
    {
        var context = entry.Context is null ? "" : $" [{entry.Context}]";
        var text = entry.Exception?.ToString() ?? entry.Message;
        lines.Add($"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {text}{context}");
    }

    private void WriteLines()
    {
        while (lines.Take() is { } tagged)
        {
            var line = ColorTag().Replace(tagged, "");
            console.WriteLine(line);
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: > MaxFileBytes })
                    File.Move(path, path + ".old", true);
                File.AppendAllText(path, line + Environment.NewLine);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The console has the line, and the game must not stop for want of a log file.
            }
        }
    }
}
