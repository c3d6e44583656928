using System.Text.Json;

namespace Quarn.Engine;

/// <summary>Texts kept by key in one file of the data folder. Any thread may use them.</summary>
public static class Preferences
{
    private static readonly Lock gate = new();

    private static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");
    private static Dictionary<string, string> Values => field ??= Read();

    public static bool HasKey(string key)
    {
        lock (gate) return Values.ContainsKey(key);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (gate) return Values.GetValueOrDefault(key, defaultValue);
    }

    public static void SetString(string key, string value)
    {
        lock (gate) Values[key] = value;
    }

    public static void DeleteKey(string key)
    {
        lock (gate) Values.Remove(key);
    }

    /// <summary>Replaces the file in one step. It throws when the disk refuses, and the old file then stands.</summary>
    public static void Save()
    {
        lock (gate)
        {
            var temporary = FilePath + ".tmp";
            using (var file = File.Create(temporary))
            {
                JsonSerializer.Serialize(file, Values);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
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
