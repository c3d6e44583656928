using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Services;

/// <summary>Where the stand-ins put what would leave the machine: a line of JSON each, written by a worker.</summary>
internal static class EventLog
{
    public const string FileName = "events.jsonl";

    /// <summary>A file that outgrows this becomes the one ".old" file.</summary>
    public const int MaxFileBytes = 512 * 1024;

    /// <summary>
    /// The events held while the disk does not answer: about a file's worth, at a hundred bytes or so a line, as the
    /// file would turn over before a longer backlog was written. That is a few megabytes of memory at most.
    /// </summary>
    public const int MaxPendingEvents = MaxFileBytes / 128;

    /// <summary>A disk that hangs may delay quitting by this much and no more.</summary>
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    private static readonly JsonSerializerOptions Format = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly WriteQueue<(string Path, object Entry)> pending = new(
        entry => Write(entry.Path, entry.Entry),
        MaxPendingEvents,
        $"Events are dropped while {FileName} waits for the disk: {MaxPendingEvents} are pending already");

    private static bool isFailing;

    static EventLog() => GameLoop.Ended += () => LastWrite.Wait(QuitPatience);

    /// <summary>Each write follows the one before, so this ends when all appended so far is dealt with.</summary>
    public static Task LastWrite => pending.Drained;

    public static void Append(string service, string name, params IEnumerable<(string Name, object? Value)> parameters)
    {
        // Copied now, since the caller may reuse its collection before the worker comes to it.
        var values = new OrderedDictionary<string, object?>();
        foreach (var parameter in parameters) values[parameter.Name] = parameter.Value;

        var entry = new { service, name, parameters = values };
        var path = Path.Combine(Application.DataFolder, FileName);
        pending.Add((path, entry));
    }

    private static void Write(string path, object entry)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MaxFileBytes }) File.Move(path, path + ".old", true);
            File.AppendAllText(path, JsonSerializer.Serialize(entry, Format) + "\n");
            isFailing = false;
        }
        catch (Exception exception)
        {
            if (!isFailing) Log.Warning($"Events are dropped while {FileName} cannot be written: {exception.Message}");
            isFailing = true;
        }
    }
}
