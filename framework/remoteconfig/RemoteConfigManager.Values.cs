namespace Quarn.RemoteConfigSystem;

public sealed partial class RemoteConfigManager
{
    private static readonly Dictionary<string, object> defaultConfig = [];
    private static readonly Dictionary<string, object> finalConfig = [];

    /// <summary>
    /// The default until a fetch has succeeded. The first read after that settles the value for good. Throws for a key
    /// that has no default of this type.
    /// </summary>
    public static T GetValue<T>(string configKey) where T : notnull
    {
        if (!defaultConfig.TryGetValue(configKey, out var declared))
            throw new KeyNotFoundException($"The default value has not been declared for this key: {configKey}");
        if (declared is not T defaultValue)
        {
            var typeName = declared.GetType().Name;
            throw new InvalidCastException(
                $"Incorrect value type of key: {configKey}  -  The type declared in default is: {typeName}");
        }

        if (FetchConfigStatus != FetchConfigStatus.FetchSuccess) return defaultValue;
        if (finalConfig.TryGetValue(configKey, out var settled)) return (T)settled;

        var value = instance?.remoteConfigService is { } service && service.TryGetValue<T>(configKey, out var remote)
            ? remote
            : defaultValue;
        finalConfig[configKey] = value;
        return value;
    }

    /// <summary>Declares a key, and with its default its type. A key that is declared already is refused.</summary>
    public static bool AddDefaultConfig(string configKey, object? defaultConfigValue)
    {
        if (defaultConfigValue is not null && defaultConfig.TryAdd(configKey, defaultConfigValue)) return true;

        Log.Error(defaultConfigValue is null
            ? $"Default config value cannot null: {configKey}"
            : $"ConfigKey already exists in list default config: {configKey}");
        return false;
    }

    public static bool RemoveDefaultConfig(string configKey)
    {
        finalConfig.Remove(configKey);
        return defaultConfig.Remove(configKey);
    }

    public static void AddDefaultConfigCollection(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults) AddDefaultConfig(key, value);
    }

    /// <summary>Replaces all defaults, and forgets the values that were settled.</summary>
    public static void SetDefaultConfigCollection(IReadOnlyDictionary<string, object> defaults)
    {
        defaultConfig.Clear();
        finalConfig.Clear();
        AddDefaultConfigCollection(defaults);
    }
}
