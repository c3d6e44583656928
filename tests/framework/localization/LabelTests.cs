/*
 * Covers `TxlUILocalization`, the component that writes translated text and a font into the
 * `Textel` beside it. Labels start with an authored text, so a test can tell "left alone" from
 * "written", even when an empty string was written. Text arrives when the label wakes during a
 * step, when its key or parameters are set, or when the language changes.
 */
using Quarn.LocalizationSystem;

namespace Tests.Localizing;

public sealed class LabelTests : LocalizationTest
{
    private const string Authored = "authored";

    [Fact]
    public void Labels_follow_the_language_even_while_hidden_and_stop_when_destroyed()
    {
        LocalizationManager.SetLanguage("en");
        var template = SceneObject.BuildTemplate(() =>
            Add(new() { m_key = "sample.reward", m_fontId = 1, m_materialId = 1 }));
        var (shown, hidden, gone) = (template.Clone(), template.Clone(), template.Clone());
        shown.SetParameters(5, 100);
        // The second call has to replace the group as well as the key, or the reward text would be
        // looked up among the language names.
        hidden.SetKey("vi", TextGroup.Language);
        hidden.SetKey("sample.reward", TextGroup.UI, [1, 2]);
        Step();
        Assert.Equal("Level 5 pays 100", shown.text);
        Assert.Equal("Baloo2-SemiBold", shown.textComponent.Font!.Name);
        Assert.Equal("Ink Outline", shown.textComponent.SharedMaterial!.Name);

        hidden.SceneObject.SetActive(false);
        gone.SceneObject.DestroyImmediate();
        // The inactive label must follow the change, the destroyed one must not be touched, which
        // would log a message about it, and the template keeps its authored text.
        LocalizationManager.SetLanguage("vi");
        Assert.Equal(("Màn 5 thưởng 100", "Màn 1 thưởng 2", Authored), (shown.text, hidden.text, template.text));
        Assert.DoesNotContain(Messages, message => message.Contains("destroy"));
    }

    [Fact]
    public void A_label_made_before_any_language_keeps_its_text_until_one_is_set()
    {
        var label = Add(new() { m_key = "sample.greeting" });
        // With no language loaded, both lookups fail and are logged, and the label stays as it is.
        // It is listening all the same, so the later load reaches it.
        Step();
        Assert.Equal(Authored, label.text);
        ExpectError("Cannot found group with id: 0");
        ExpectError("Txl Font Asset empty -> not set font: 0");

        LoadLanguageSelectedUtility.LoadIfUnset();
        Assert.Equal("hello  big world", label.text);
    }

    /// <summary>
    /// When both switches are on, `m_camel` wins and capitalises each word, keeping the double
    /// space. An untranslated text counts as found and is written as empty; an unknown or empty key
    /// leaves the authored text.
    /// </summary>
    [Theory]
    [InlineData("en", "sample.greeting", true, true, "Hello  Big World")]
    [InlineData("en", "sample.greeting", false, true, "Hello  big world")]
    [InlineData("vi", "sample.greeting", true, false, "Ừ Xin Chào")]
    [InlineData("en", "sample.untranslated", true, false, "")]
    [InlineData("en", "sample.unknown", true, false, Authored)]
    [InlineData("en", "", true, false, Authored)]
    public void Only_a_text_that_is_found_is_capitalised_and_written(
        string language, string key, bool camel, bool firstOnly, string expected)
    {
        LocalizationManager.SetLanguage(language);
        var label = Add(new() { m_key = key, m_camel = camel, m_upperCaseFirstChar = firstOnly });
        Step();
        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void Too_few_parameters_show_the_raw_text()
    {
        LocalizationManager.SetLanguage("en");
        var label = Add(new());
        // One value for two placeholders makes formatting fail, so the text is shown with its
        // braces.
        label.SetKey("sample.reward", [5]);

        Assert.Equal("Level {0} pays {1}", label.text);
        ExpectError("argument list");
    }

    [Fact]
    public void A_font_is_only_swapped_together_with_its_material()
    {
        LocalizationManager.SetLanguage("en");
        var label = Add(new());
        label.SetFont("Default", "Outline");
        // "Neon" is not a known material and resolves to -1. Body's font must then be held back
        // too, so the label keeps the font of Default.
        label.SetFont("Body", "Neon");

        ExpectError("Txl Font Material empty -> not set material: -1");
        Assert.Equal("Baloo2-ExtraBold", label.textComponent.Font!.Name);
    }

    [Fact]
    public void A_label_with_its_switches_off_is_left_as_authored()
    {
        var label = Add(new() { m_useTextLocalization = false, m_useFontLocalization = false });
        label.key = "sample.greeting";
        Step();
        LocalizationManager.SetLanguage("en");

        Assert.Equal(Authored, label.text);
        Assert.Null(label.textComponent.Font);
    }

    /// <summary>
    /// The text component goes onto the object before the label, with the authored text already in
    /// it.
    /// </summary>
    private static TxlUILocalization Add(TxlUILocalization label) =>
        SceneObject.CreateRect("Label").AddComponent(new Textel { Text = Authored }).SceneObject.AddComponent(label);
}
