namespace Quarn.LocalizationSystem;

public static partial class LocalizationManager
{
    private static readonly Dictionary<int, Dictionary<string, string>> textsByGroupId = [];
    private static readonly Dictionary<string, LocalizationGroup> groupsByName = [];
    private static readonly Dictionary<int, LocalizationGroup> groupsById = [];

    /// <summary>Null, with a log, for an unknown group or key; empty for a key that is not translated.</summary>
    public static string? GetText(string key, int groupId)
    {
        if (!textsByGroupId.TryGetValue(groupId, out var texts))
        {
            Log.Error($"Cannot found group with id: {groupId}");
            return null;
        }

        if (!texts.TryGetValue(key, out var text)) LogMissing($"Cannot found text with key: {key}");
        return text;
    }

    /// <inheritdoc cref="GetText(string, int)"/>
    public static string? GetText(string key, TextGroup group = TextGroup.UI) => GetText(key, (int)group);

    /// <summary>-1 for an unknown name.</summary>
    public static int GetGroupTextIdByName(string name) => groupsByName.GetValueOrDefault(Normalize(name))?.id ?? -1;

    /// <summary>Empty for an unknown id.</summary>
    public static string GetGroupTextNameById(int groupId) => groupsById.GetValueOrDefault(groupId)?.name ?? "";

    private static void LoadLanguage_Text(LocalizationLanguage language)
    {
        if (LocalizationSetting.Instance is not { localizationTextProvider: { } provider } setting)
        {
            Log.Error("Cannot load text data because text provider null!");
            return;
        }

        textsByGroupId.Clear();
        groupsByName.Clear();
        groupsById.Clear();
        foreach (var group in setting.listTextGroup)
        {
            textsByGroupId.Add(group.id, provider.LoadData(language, group));
            groupsByName.Add(Normalize(group.name), group);
            groupsById.Add(group.id, group);
        }
    }
}
