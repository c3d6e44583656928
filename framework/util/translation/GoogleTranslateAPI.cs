using System.Text.Json;

namespace Quarn.Utilities;

/// <summary>Translates texts through a web service, one request a call. Any failure ends the task as faulted.</summary>
public static class GoogleTranslateAPI
{
    private static readonly string urlTemplate =
        TranslationSetting.Instance?.host + "/translate_a/single?client=gtx&sl={0}&tl={1}&dt=t&q={2}";

    private static readonly string splitMark = "{$$$$$}";

    public static async Task<string> TranslateText(string fromLanguageId, string toLanguageId, string text)
    {
        var address = string.Format(
            urlTemplate,
            Uri.EscapeDataString(fromLanguageId),
            Uri.EscapeDataString(toLanguageId),
            Uri.EscapeDataString(text));
        return GetTextTranslatedFromJson(await WebRequest.GetText(address));
    }

    /// <summary>The texts travel as one, so their number is kept only if the service leaves the marks alone.</summary>
    public static async Task<List<string>> TranslateListText(
        string fromLanguageId, string toLanguageId, IEnumerable<string> listText)
    {
        var translation = await TranslateText(fromLanguageId, toLanguageId, string.Join(splitMark, listText));
        return [.. translation.Split(splitMark)];
    }

    private static string GetTextTranslatedFromJson(string json)
    {
        using var reply = JsonDocument.Parse(json);
        return string.Concat(reply.RootElement[0].EnumerateArray().Select(segment => segment[0].GetString()));
    }
}
