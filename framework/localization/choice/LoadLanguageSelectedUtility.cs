using DataSystem.Language;

namespace Quarn.LocalizationSystem;

/// <summary>Picks the language at start-up.</summary>
public static class LoadLanguageSelectedUtility
{
    /// <summary>Applies the player's choice, or else the device's language, which is not saved as a choice.</summary>
    public static void Load()
    {
        LocalizationManager.SetLanguage(
            LanguageDI.IsLanguageIdSelectedUndefined ? GetLanguageIdFromDevice() : LanguageDI.LanguageIdSelected);
        // A language that is no longer on offer is refused, and must not leave the game without texts.
        if (LocalizationManager.CurrentLanguageId is null)
            LocalizationManager.SetLanguage(LocalizationManager.GetDefaultLanguageId());
    }

    /// <summary>For a screen that may show before the start-up has applied the language.</summary>
    public static void LoadIfUnset()
    {
        if (LocalizationManager.CurrentLanguageId is null) Load();
    }

    private static string GetLanguageIdFromDevice() => Device.Language == "id" ? "id" : "en";
}
