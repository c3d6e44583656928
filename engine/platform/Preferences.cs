using System.Text.Json;

namespace Quarn.Engine;

/// <summary>Texts kept by key in one file of the data folder. Any thread may use them.</summary>
public static class Preferences
{
    private static readonly Lock gate = new();

    private static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");
    private static Dictionary<string, string> Values => field ??= Read();

    public static string GetString(string key, string defaultValue = "")
    {
        lock (gate) return Values.GetValueOrDefault(key, defaultValue);
    }

    /// <summary>
    /// Keeps the value, and writes the file at once: a value that its caller relies on, such as a key, must outlive a
    /// crash. Where the disk refuses, the value lasts until the game ends, and the old file stands.
    /// </summary>
    public static void SetString(string key, string value)
    {
        lock (gate)
        {
            if (Values.TryGetValue(key, out var old) && old == value) return;
            Values[key] = value;
            try
            {
                Write();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot keep the preferences in {FilePath}: {exception.Message}");
            }
        }
    }

    /// <summary>Replaces the file in one step.</summary>
    private static void Write()
    {
        var temporary = FilePath + ".tmp";
        using (var file = File.Create(temporary))
        {
            JsonSerializer.Serialize(file, Values);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, FilePath, overwrite: true);
    }

    private static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath)) return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [];
        }
        catch (JsonException exception)
        {
            File.Copy(FilePath, FilePath + ".damaged", overwrite: true);
            Log.Error($"The preferences are damaged, and a copy is kept as {FilePath}.damaged: {exception.Message}");
            return [];
        }
    }
}
