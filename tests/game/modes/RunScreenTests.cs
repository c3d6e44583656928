/*
 * Walks one game per language from the consent screen through an endless and a challenge run,
 * taking screenshots and checking that texts fit and controls stay clear of the banner. Inspect
 * does the checks at each stop. The test is written against the modes' base class, so Mode and the
 * hand's helpers serve both scenes.
 */
using Game;
using GameModeSystem;
using Quarn.LocalizationSystem;
using UI;

namespace Tests.Modes;

public sealed class RunScreenTests : ModeTest<KlakkaMode>
{
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("id")]
    public void From_the_first_start_to_both_runs_every_text_fits_and_no_control_reaches_under_the_banner(string language)
    {
        Platform.Language = language;
        // StartGame stops short of the menu, so that the consent screen can be inspected before it
        // is accepted.
        StartGame();
        RunUntil(() => FindButton("accept") is not null);
        Inspect("consent");
        TapButton("accept");
        RunFor(1.5);
        Screenshot($"loading-{language}");
        WaitForScene(SceneNames.MainMenu);
        WatchAd();
        // Only Indonesian is taken from the device: Vietnamese players choose theirs in the settings.
        LocalizationManager.SetLanguage(language);

        TapButton("endless");
        WaitForScene(SceneNames.EndlessMode);
        Inspect("endless-lobby");
        Grab();
        // Sixty is past the first payout at 50, so the run is inspected with coins already
        // collected.
        PumpUntil(() => Mode.currentScore == 60);
        Inspect("endless-run");
        LetGo();
        WaitForPopup<PopupLoseEndlessManager>();
        RunFor(2);
        Inspect("endless-result");
        LeaveForMenu();

        TapButton("challenge");
        Leave("play", SceneNames.ChallengeMode);
        Inspect("challenge-lobby");
        Grab();
        PumpUntil(() => Mode.currentScore == 5);
        Inspect("challenge-run");
        Assert.DoesNotContain(Messages, message => message.Contains("Cannot found text"));

        // A run is looked at in its frame, and anything else once it has come to rest.
        void Inspect(string name)
        {
            if (!name.EndsWith("-run")) RunFor(1);
            Screenshot($"{name}-{language}");
            AssertTextsFit();
            AssertClearOfBanner();
        }
    }
}
