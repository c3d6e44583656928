using System.Text;
using Quarn.JsonSystem;

namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>A reversible way to wrap a text under a database's key: one document, or a whole merged file.</summary>
internal sealed record TextWrapping(Func<string, byte[], string> Wrap, Func<string, byte[], string> Unwrap)
{
    public static readonly TextWrapping Plain = new((text, _) => text, (text, _) => text);

    public static readonly TextWrapping Base64 = new(
        (text, _) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text)),
        (text, _) => Encoding.UTF8.GetString(Convert.FromBase64String(text)));

    public static readonly TextWrapping Encrypted = new(
        (text, key) => SGAesEncrypt.EncryptString(text, key),
        (text, key) => SGAesEncrypt.DecryptString(text, key));
}

/// <summary>A way to write the table of wrapped documents as one text, and to read it back.</summary>
internal sealed record TableLayout(
    Func<Dictionary<string, string>, string> Format,
    Func<string, Dictionary<string, string>> Parse)
{
    public static readonly TableLayout Json = new(FormatJson, ParseJson);

    public static readonly TableLayout CommaSeparated = new(ParseDictToString, ParseTextToDictionary);

    private static string FormatJson(Dictionary<string, string> table)
    {
        var content = new JsonObject();
        foreach (var (name, entry) in table)
            content.Add(name, entry);
        return content.ToString();
    }

    private static Dictionary<string, string> ParseJson(string text) => JsonNode.Parse(text) is JsonObject content
        ? content.ToDictionary(member => member.Key, member => member.Value.AsText)
        : throw new FormatException("The merged save file does not hold a JSON object.");

    private static string ParseDictToString(Dictionary<string, string> table) =>
        string.Join(',', table.Select(entry => $"{entry.Key},{entry.Value}"));

    private static Dictionary<string, string> ParseTextToDictionary(string text)
    {
        var parts = text.Split(',');
        return parts.Length % 2 == 0
            ? parts.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1])
            : throw new FormatException("Số lượng phần tử không chẵn -> check lại");
    }
}

/// <summary>The form of a merged file: each document wrapped, the table of them laid out, and that wrapped.</summary>
internal sealed record MergedFormat(TextWrapping Entry, TableLayout Table, TextWrapping File);
