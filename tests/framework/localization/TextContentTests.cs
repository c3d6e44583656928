/*
 * Guards the shipped translations and fonts against gaps, so adding a text, language or font that
 * is incomplete fails here. One half compares the sheets with the files on disk and with each
 * other; the other half loads each language and checks its names, groups and fonts.
 */
using System.Text.RegularExpressions;
using Quarn.LocalizationSystem;
using Quarn.LocalizationSystem.Providers.SO;

namespace Tests.Localizing;

/// <summary>Checks the texts and fonts that the game ships with.</summary>
public sealed class TextContentTests : EngineTest
{
    private static List<TextSheet> Sheets => Resources.LoadAll<TextSheet>(TextSheet.Folder);

    /// <summary>
    /// Compares names in sorted order, subfolders included, so a file that the loader passes over
    /// shows up as a difference.
    /// </summary>
    [Fact]
    public void Every_file_in_the_texts_folder_is_read()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "resources", TextSheet.Folder);
        var files = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories);
        Assert.Equal(
            files.Select(Path.GetFileNameWithoutExtension).Order(), Sheets.Select(sheet => sheet.Name).Order());
    }

    [Fact]
    public void No_key_is_in_two_sheets_of_a_group()
    {
        // The pair of group and key is counted, so the same key may occur in different groups.
        var uses = Sheets.SelectMany(sheet => sheet.texts.Keys.Select(key => (sheet.group, key)));
        Assert.Empty(uses.CountBy(use => use).Where(count => count.Value > 1).ToList());
    }

    [Fact]
    public void Every_text_is_in_every_language_with_the_same_placeholders()
    {
        Assert.All(Sheets.SelectMany(sheet => sheet.texts), row =>
        {
            Assert.Equal(LocalizationManager.GetListLanguageId().Order(), row.Value.Keys.Order());
            Assert.DoesNotContain(row.Value.Values, string.IsNullOrWhiteSpace);
            // The languages of a row must reduce to one and the same placeholder string.
            Assert.Single(row.Value.Values.Select(Placeholders).Distinct());
        });

        // Takes "{" and the digits only, so a format such as "{0:N0}" counts as "{0". Order and
        // repetition do not matter: "{1} of {0}, {0}" becomes "{0{1".
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order());
    }

    [Theory]
    [InlineData("en", "English")]
    [InlineData("vi", "Tiếng Việt")]
    [InlineData("id", "Bahasa Indonesia")]
    public void A_language_has_its_name_every_group_and_every_font(string id, string name)
    {
        LocalizationManager.SetLanguage(id);

        Assert.Equal(name, LocalizationManager.GetText(id, TextGroup.Language));
        // The number of an enum member must equal the id that the settings give to the group of
        // that name.
        foreach (var group in Enum.GetValues<TextGroup>())
            Assert.Equal((int)group, LocalizationManager.GetGroupTextIdByName($"{group}"));
        foreach (var font in TxlLocalizationSetting.Instance!.listFontInfo)
        {
            Assert.NotNull(LocalizationManager.GetTxlFontAsset(font.id));
            // Material 0 is the plain look and material 1 the outlined one, for each font in the
            // settings.
            Assert.Equal(0, LocalizationManager.GetTxlMaterialAsset(font.id, 0)!.OutlineWidth);
            Assert.NotEqual(0, LocalizationManager.GetTxlMaterialAsset(font.id, 1)!.OutlineWidth);
        }
    }
}
