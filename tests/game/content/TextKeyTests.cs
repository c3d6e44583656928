/*
 * Checks in three languages that each text key in use has a text. Keys come from the labels inside
 * the template folders and from string literals in the game's C# sources. Both are joined as pairs
 * of key and group and looked up once the language is set. The sources are read from disk, so the
 * tests must run from a folder inside the source tree.
 */
using System.Text.RegularExpressions;
using Quarn.LocalizationSystem;
using Quarn.LocalizationSystem.LocalizationComponents;

namespace Tests.Tables;

public sealed partial class TextKeyTests : EngineTest
{
    /// <summary>The calls through which the game's code names a text by its key.</summary>
    [GeneratedRegex("""(?:Show_L_UI|SetKey|Localize)\("([^"]+)"[,)]""")]
    private static partial Regex KeyInCode();

    private static readonly string[] TemplateFolders = ["Window", "Quarn", "Loading Screen", "Language Item"];

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("id")]
    public void Every_key_that_a_template_or_the_code_names_has_a_text(string language)
    {
        LocalizationManager.SetLanguage(language);
        var labels = TemplateFolders.SelectMany(Resources.LoadAll<Component>)
            .SelectMany(template => template.SceneObject.GetComponentsInChildren<TextLocalization>())
            .Where(label => !string.IsNullOrEmpty(label.key))
            .Select(label => (label.key!, label.m_groupId));
        // A literal in code carries no group, so it is looked up in the UI group.
        var named = KeysInCode().Select(key => (key, (int)TextGroup.UI));

        // Without this, folders that load nothing would pass unnoticed.
        Assert.NotEmpty(labels);
        var missing = labels.Concat(named).Distinct()
            .Where(use => LocalizationManager.GetText(use.Item1, use.Item2) is null).ToList();
        Assert.True(missing.Count == 0, $"No text for {string.Join(", ", missing)}");
    }

    private static IEnumerable<string> KeysInCode()
    {
        // Climbs from the test binaries to the folder that holds the solution; root ends as null
        // if none does.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Klakka.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        // A key counts when its literal is the whole first argument: SetKey("a" + x) is not
        // matched.
        var keys = Directory.EnumerateFiles(Path.Combine(root.FullName, "game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyInCode().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .ToList();
        // A known key shows that the pattern still finds something.
        Assert.Contains("ban khong du coin", keys);
        return keys;
    }
}
