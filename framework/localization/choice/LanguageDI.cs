using Quarn.SaveGameSystem;

namespace DataSystem.Language;

/// <summary>The language that the player chose, as it is saved.</summary>
public static class LanguageDI
{
    private const string language_key = "language";
    private const string languageIdSelected_key = "languageIdSelected";

    public static string LanguageIdSelected
    {
        get => Node.ReadStringOrMend("en") ?? "";
        private set => Node.SetString(value);
    }

    /// <summary>True until the player has chosen.</summary>
    public static bool IsLanguageIdSelectedUndefined => Node.NodeType == NodeType.Undefined;

    private static SGNode Node => SaveGame.Default[language_key][languageIdSelected_key];

    /// <summary>Only saves the choice; the current language stays.</summary>
    public static void SetLanguageIdSelected(string languageId) => LanguageIdSelected = languageId;
}
