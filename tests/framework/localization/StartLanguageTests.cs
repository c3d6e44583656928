/*
 * Follows the choice of the language at startup: a saved choice goes first, then the device, then
 * the default "en". `StartOn` plays one startup, and `Restart` repeats it with the save kept.
 */
using DataSystem.Language;
using Quarn.LocalizationSystem;

namespace Tests.Localizing;

public sealed class StartLanguageTests : EngineTest
{
    [Theory]
    [InlineData("id", "id")]
    [InlineData("vi", "en")]
    [InlineData("fr", "en")]
    public void The_device_decides_until_the_player_does(string device, string expected)
    {
        StartOn(device, expected);
        // Following the device must not be recorded as the player's choice.
        Assert.True(LanguageDI.IsLanguageIdSelectedUndefined);

        LanguageDI.SetLanguageIdSelected("VI");
        Restart(StartOn, device, "vi");
    }

    [Fact]
    public void A_saved_language_that_is_not_on_offer_gives_way_to_the_default()
    {
        LanguageDI.SetLanguageIdSelected("fr");
        // The device would give "id", but a saved choice that is refused leads to the default
        // instead.
        StartOn("id", "en");

        ExpectError("No has this language in setting: fr");
        Assert.Equal("English", LocalizationManager.GetText("en", TextGroup.Language));
    }

    private void StartOn(string device, string expected)
    {
        // Has to precede `Load`, which reads the device's language.
        Platform.Language = device;
        LoadLanguageSelectedUtility.Load();
        Assert.Equal(expected, LocalizationManager.CurrentLanguageId);
    }
}
