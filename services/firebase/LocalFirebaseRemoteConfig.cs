using System.Text;
using System.Text.Json;

namespace Quarn.Services.Firebase;

/// <summary>Fetches one flat JSON object from the data folder. A missing file counts as an empty object.</summary>
internal sealed class LocalFirebaseRemoteConfig : IFirebaseRemoteConfig
{
    public const string FileName = "remote-config.json";

    /// <summary>A few dozen settings take a few kilobytes; a file far past that is no configuration of ours.</summary>
    private const int MaxBytes = 1 << 20;

    private static readonly JsonSerializerOptions Strict = new() { AllowDuplicateProperties = false };

    private Dictionary<string, JsonElement> fetched = [];
    private Dictionary<string, JsonElement> active = [];

    public LastFetchStatus LastFetchStatus { get; private set; }
    public string LastFetchFailureReason { get; private set; } = "";
    public IEnumerable<string> Keys => active.Keys;

    /// <summary>Reads the one small file in the call, so that start-up takes the same frames on any machine.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        try
        {
            fetched = Read(Path.Combine(Application.DataFolder, FileName));
            LastFetchStatus = LastFetchStatus.Success;
            return Task.CompletedTask;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            (LastFetchStatus, LastFetchFailureReason) = (LastFetchStatus.Failure, exception.GetType().Name);
            return Task.FromException(
                new FirebaseException($"Cannot read {FileName} as one JSON object: {exception.Message}", exception));
        }
    }

    public Task ActivateAsync()
    {
        active = fetched;
        return Task.CompletedTask;
    }

    public IConfigValue GetValue(string key) => new Value(key, active[key]);

    /// <summary>
    /// Only a file of sensible size is opened: a named pipe would block the start, and with it the quit, for good, and
    /// a device or a huge file would be read without end. Anything else there is passed over with a warning.
    /// </summary>
    private static Dictionary<string, JsonElement> Read(string path)
    {
        if (!Path.Exists(path))
            return [];
        var file = DataFiles.Follow(path);
        if (file.Kind != DataFileKind.File || file.Length > MaxBytes)
        {
            Log.Warning($"{FileName} is passed over, being no regular file of 1 to {MaxBytes} bytes");
            return [];
        }

        // As a whole-file read would, it honours a byte-order mark.
        using var reader = new StreamReader(new MemoryStream(DataFiles.ReadAll(file, MaxBytes)), Encoding.UTF8, true);
        return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(reader.ReadToEnd(), Strict)
            ?? throw new JsonException("It holds null.");
    }

    private sealed class Value(string key, JsonElement json) : IConfigValue
    {
        private bool IsNumber => json.ValueKind == JsonValueKind.Number;

        public bool AsBoolean() => json.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? json.GetBoolean()
            : throw Not("true or false");

        public long AsLong() => IsNumber && json.TryGetInt64(out var value) ? value : throw Not("a whole number");

        public double AsDouble() =>
            IsNumber && json.TryGetDouble(out var value) && double.IsFinite(value) ? value : throw Not("a number");

        public string AsText() => json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Not("a text");

        private FormatException Not(string expected) =>
            new($"\"{key}\" in {FileName} must be {expected}, but is {json.GetRawText()}");
    }
}
