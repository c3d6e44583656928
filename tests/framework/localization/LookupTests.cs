/*
 * Examines what `LocalizationManager` returns and logs for good, unknown and partly broken data.
 * `SetLanguage` loads texts and fonts for one language and then broadcasts; the lookups read what
 * was loaded. Tests therefore change sheets or settings first, then set the language, then look
 * up.
 */
using Quarn.LocalizationSystem;
using static Quarn.LocalizationSystem.LocalizationManager;

namespace Tests.Localizing;

public sealed class LookupTests : LocalizationTest
{
    [Theory]
    [InlineData("fr", "No has this language in setting: fr")]
    [InlineData("  ", "Cannot change language because languageId empty: ")]
    [InlineData(null, "Cannot change language because languageId empty: ")]
    public void A_refused_language_changes_nothing(string? id, string error)
    {
        // Blanks and case are ignored, so this selects "vi", the state that the refused call must
        // leave intact.
        SetLanguage(" VI ");
        // Added after the accepted change, so it would log only if the refused one were broadcast.
        ListenOnLanguageChanged(() => Log.Error("Broadcast"));
        SetLanguage(id);

        ExpectError(error);
        Assert.Equal(("vi", "ừ xin chào"), (CurrentLanguageId, GetText("sample.greeting")));
    }

    [Fact]
    public void An_untranslated_text_is_empty_and_an_unknown_one_is_null()
    {
        SetLanguage("en");
        // Empty means that the key exists without a text in this language; null means that the key
        // or its group was not found.
        Assert.Equal("", GetText("sample.untranslated"));
        Assert.Null(GetText("sample.greeting", TextGroup.Name));
        Assert.Null(GetText("sample.greeting", 7));

        Assert.Contains("<color=red>Cannot found text with key: sample.greeting</color>", Messages);
        ExpectError("Cannot found group with id: 7");
    }

    /// <summary>
    /// Ids come back as -1 and names as an empty string when nothing matches. Materials are looked
    /// up within a font, so "Outline" under the unknown font 7 gives -1 too.
    /// </summary>
    [Fact]
    public void Names_are_found_whatever_their_case_and_blanks()
    {
        SetLanguage("en");
        Assert.Equal((0, -1), (GetGroupTextIdByName(" uI "), GetGroupTextIdByName("none")));
        Assert.Equal(("Name", ""), (GetGroupTextNameById(1), GetGroupTextNameById(7)));
        Assert.Equal((1, -1), (GetFontIdByName(" BODY "), GetFontIdByName("none")));
        Assert.Equal((1, -1), (GetMaterialIdByName(0, " outline"), GetMaterialIdByName(7, "Outline")));
    }

    [Fact]
    public void A_key_in_two_sheets_keeps_its_first_text_and_the_rest_of_the_group()
    {
        AddSheet("Sample 2", new()
        {
            ["sample.greeting"] = new() { ["en"] = "again" },
            ["more"] = new() { ["en"] = "!" },
        });
        SetLanguage("en");

        // The repeated key keeps the text of the first sheet and logs a warning, and loading
        // continues, so "more" from the second sheet is found.
        Assert.Equal(("hello  big world", "!"), (GetText("sample.greeting"), GetText("more")));
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("sample.greeting"));
    }

    [Fact]
    public void A_failing_text_loader_stops_neither_the_fonts_nor_the_broadcast()
    {
        // A second group with id 0 makes the text loader fail on a duplicate key. The texts of the
        // real group 0 were taken in by then, and fonts and broadcast must follow regardless.
        LocalizationSetting.Instance!.listTextGroup.Insert(1, new(0, "Twin"));
        string? heard = null;
        ListenOnLanguageChanged(id => heard = id);
        SetLanguage("en");

        ExpectError("same key");
        Assert.Equal("en", heard);
        Assert.NotNull(GetText("sample.greeting"));
        Assert.NotNull(GetTxlFontAsset(0));
    }

    [Fact]
    public void A_language_without_fonts_has_its_texts_but_not_the_last_languages_fonts()
    {
        TxlLocalizationSetting.Instance!.listFontLocalization.RemoveAll(fonts => fonts.languageId == "vi");
        // English is loaded first so that its fonts would show up in the lookup if they were not
        // cleared when Vietnamese finds none.
        SetLanguage("en");
        SetLanguage("vi");

        ExpectError("Cannot find font localization with language id: vi");
        Assert.Equal("ừ xin chào", GetText("sample.greeting"));
        Assert.Null(GetTxlMaterialAsset(0, 0));
        Assert.Contains("<color=red>Cannot find Font with id: 0</color>", Messages);
    }
}
