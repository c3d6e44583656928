namespace Quarn.LocalizationSystem;

/// <summary>Holds the current language, and answers for its texts and fonts. It never saves the choice.</summary>
public static partial class LocalizationManager
{
    /// <summary>The loaders that a change of language runs, in this order.</summary>
    private static readonly Action<LocalizationLanguage>[] LoadOnSetLanguage = [LoadLanguage_Text, InitFontLookUp];

    /// <summary>Null until a language has been set; until then there are no texts and no fonts.</summary>
    public static string? CurrentLanguageId { get; private set; }

    /// <summary>Reloads the texts and the fonts, and then tells the listeners.</summary>
    public static void SetLanguage(string? languageId)
    {
        var id = Normalize(languageId);
        if (id == "")
        {
            Log.Error("Cannot change language because languageId empty: " + id);
            return;
        }

        if (LocalizationSetting.Instance?.listLanguage.Find(listed => listed.id == id) is not { } language)
        {
            Log.Error("No has this language in setting: " + id);
            return;
        }

        CurrentLanguageId = id;
        foreach (var loader in LoadOnSetLanguage) Log.Guard(loader, language);
        LocalizationEventDispatcher.PostOnLanguageChanged(id);
    }

    public static List<string> GetListLanguageId() =>
        LocalizationSetting.Instance?.listLanguage.ConvertAll(language => language.id) ?? [];

    public static string? GetDefaultLanguageId() => LocalizationSetting.Instance?.defaultLanguageId;

    /// <summary>Listens until the scene ends.</summary>
    public static Action ListenOnLanguageChanged(Action action) =>
        LocalizationEventDispatcher.ListenOnLanguageChanged(action, persistent: false);

    /// <inheritdoc cref="ListenOnLanguageChanged(Action)"/>
    public static Action<string> ListenOnLanguageChanged(Action<string> action) =>
        LocalizationEventDispatcher.ListenOnLanguageChanged(action, persistent: false);

    /// <summary>Listens for the whole run.</summary>
    public static Action ListenOnLanguageChangedPersistent(Action action) =>
        LocalizationEventDispatcher.ListenOnLanguageChanged(action, persistent: true);

    /// <inheritdoc cref="ListenOnLanguageChangedPersistent(Action)"/>
    public static Action<string> ListenOnLanguageChangedPersistent(Action<string> action) =>
        LocalizationEventDispatcher.ListenOnLanguageChanged(action, persistent: true);

    public static bool UnListenOnLanguageChanged(Action action) =>
        LocalizationEventDispatcher.UnListenOnLanguageChanged(action, persistent: false);

    public static bool UnListenOnLanguageChanged(Action<string> action) =>
        LocalizationEventDispatcher.UnListenOnLanguageChanged(action, persistent: false);

    public static bool UnListenOnLanguageChangedPersistent(Action action) =>
        LocalizationEventDispatcher.UnListenOnLanguageChanged(action, persistent: true);

    public static bool UnListenOnLanguageChangedPersistent(Action<string> action) =>
        LocalizationEventDispatcher.UnListenOnLanguageChanged(action, persistent: true);

    private static string Normalize(string? name) => name?.Trim().ToLowerInvariant() ?? "";

    private static void LogMissing(string message) => Log.Info($"<color=red>{message}</color>");
}
