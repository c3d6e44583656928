namespace Desktop;

/// <summary>The language that the player has set for their desktop.</summary>
internal static class SystemLanguage
{
    private const string Fallback = "en";

    public static unsafe string Read()
    {
        using var locales = SDL_GetPreferredLocales();
        var language = locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) : null;
        return language is { Length: 2 } ? language.ToLowerInvariant() : Fallback;
    }
}
