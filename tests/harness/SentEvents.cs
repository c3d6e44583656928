using System.Text.Json;
using Quarn.Services;

namespace Tests;

/// <summary>Reads what the analytics and attribution stand-ins have recorded.</summary>
internal static class SentEvents
{
    public static string FilePath => Path.Combine(Application.DataFolder, EventLog.FileName);

    /// <summary>Waits for the writer, and gives each entry as <c>service name {parameters}</c>.</summary>
    public static List<string> Read()
    {
        AwaitWriter();
        return File.Exists(FilePath) ? [.. File.ReadLines(FilePath).Select(Describe)] : [];
    }

    /// <summary>Reads the entries and forgets them.</summary>
    public static List<string> Take()
    {
        var entries = Read();
        File.Delete(FilePath);
        return entries;
    }

    /// <summary>Waits on the handle, since waiting on the task itself could run it on this thread.</summary>
    public static void AwaitWriter() => ((IAsyncResult)EventLog.LastWrite).AsyncWaitHandle.WaitOne();

    private static string Describe(string line)
    {
        var entry = JsonElement.Parse(line);
        return $"{entry.GetProperty("service")} {entry.GetProperty("name")} {entry.GetProperty("parameters")}";
    }
}
