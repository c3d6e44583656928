/*
 * Boots the whole game on a simulated platform and checks what a player then meets: consent, the
 * menu, an opening ad, music, and the block while offline. Each test prepares the platform or the
 * save, drives the game by taps and game time, and asserts on windows, scenes, logged messages and
 * stored values. Where progress must outlast a run, the first start writes it and Restart is
 * handed the private method that holds the next start's checks. Whatever that start must find has
 * to be saved before Restart.
 */
using System.Globalization;
using DataSystem;
using DataSystem.OpenGame;
using Game;
using Game.Boot;
using GdprSystem;
using NoInternetSystem;
using Quarn.AdsSystem;
using Quarn.AudioSystem;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.Core;
using Quarn.SceneTransitionerSystem;
using Quarn.WindowSystem;
using UI;
using UI.PopupBallModel;

namespace Tests.Booting;

public sealed class BootTests : GameTest
{
    /// <summary>
    /// Must differ from KlakkaDI.defaultBallModelId, which a lost save would select, or the checks
    /// after a restart would prove nothing.
    /// </summary>
    private const string ChosenModel = "klakka_ball_model_7";

    /// <summary>
    /// Filters afresh at each use, so it counts the starts up to that moment.
    /// </summary>
    private IEnumerable<PlayedSound> MusicStarts =>
        Platform.Sounds.Where(sound => sound.Clip == Resources.Load<AudioClip>("Sounds/Music"));

    [Fact]
    public void The_first_start_waits_for_consent_on_the_loading_screen_and_then_shows_the_menu()
    {
        // Under this culture 1.5 would print as "1,5", so the later check for "1.5" passes only if
        // the boot has set a culture with a decimal point.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        StartGame();
        // Twenty seconds without an answer show that the boot is held by consent, not just slow:
        // no ads manager may exist yet.
        RunFor(20);
        Assert.True(IsOpen("popup gdpr"));
        Assert.True(Shown<SceneTransitioner>().Single().Window.IsOpened);
        Assert.Null(AdsManager.Instance);

        TapButton("accept");
        WaitForScene(SceneNames.MainMenu);

        Assert.False(WatchAd());
        Assert.All(["endless", "challenge", "skins", "gear"], name => Assert.NotNull(FindButton(name)));
        Assert.Contains("Placeholder ad", ShownTexts);
        Assert.Equal(GdprStatus.Authorized, GdprDI.GdprStatus);
        Assert.Equal(1, OpenGameDI.NumberOfTimeOpenGame);
        Assert.True(KlakkaDI.IsBallModelUnlocked(KlakkaDI.defaultBallModelId));
        Assert.Contains("SetNecessariesForAdsTracking: True", Messages);
        Assert.Contains("GameConfigId: local", Messages);
        Assert.Equal("1.5", $"{1.5}");
        // The event file is read after Quit, so the check holds whether events are written at once
        // or only as the game ends.
        GameLoop.Quit();
        Assert.Contains("open_app", File.ReadAllText(Path.Combine(Platform.DataFolder, "events.jsonl")));
    }

    [Fact]
    public void The_boot_loads_through_the_lasting_loading_screen_and_the_menu_builds_the_shop_ahead()
    {
        BootToMenu();

        // One screen, made at the start, has loaded the menu and stays for every later scene.
        var loading = Assert.Single(Scenes.FindAll<SceneTransitioner>());
        Assert.True(loading.isDefault);
        Assert.Same(SceneTransitioner.Default, loading);
        // Built while the menu stood still, closed, and filled when it opens.
        Assert.True(WindowManager.IsHasWindowInstance(PopupKlakkaBallModelManager.WindowId));
        Assert.False(IsOpen(PopupKlakkaBallModelManager.WindowId));

        TapButton("skins");
        var shop = WaitForPopup<PopupKlakkaBallModelManager>();
        Assert.Contains(shop.SceneObject.GetComponentsInChildren<KlakkaBallModelItemUI>(),
            tile => tile.SceneObject.ActiveInHierarchy && tile.Id == KlakkaDI.BallModelIdSelected);
    }

    [Fact]
    public void The_second_start_asks_nothing_shows_an_app_open_ad_and_keeps_the_chosen_ball()
    {
        BootToMenu();
        KlakkaDI.UnlockBallModel(ChosenModel);
        KlakkaDI.SelectBallModel(ChosenModel);
        Restart(SecondStart);
    }

    [Fact]
    public void A_save_with_a_big_integer_that_is_no_number_still_starts_and_keeps_the_rest()
    {
        BootToMenu();
        KlakkaDI.UnlockBallModel(ChosenModel);
        KlakkaDI.SelectBallModel(ChosenModel);
        Restart(StartWithAMalformedEntry);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_boot_goes_on_to_the_menu()
    {
        StartGame();
        // Cleared after the scene has loaded but before the step that uses it, which then throws a
        // NullReferenceException.
        Scenes.FindAll<BootGame>().Single().appLovinAdsService = null!;
        // Stops at whichever comes first, the menu or the consent popup, so the test does not
        // depend on whether the failed step comes before consent.
        RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu || FindButton("accept") is not null);
        if (Scenes.ActiveName != SceneNames.MainMenu) TapButton("accept");
        WaitForScene(SceneNames.MainMenu);

        ExpectError("Object reference not set to an instance of an object");
        // The start count and the default ball show that the rest of the boot's work was still
        // done.
        Assert.Equal(1, OpenGameDI.NumberOfTimeOpenGame);
        Assert.True(KlakkaDI.IsBallModelUnlocked(KlakkaDI.defaultBallModelId));
    }

    [Fact]
    public void The_bar_follows_the_clock_from_the_moment_of_consent()
    {
        StartGame();
        TapButton("accept");
        RunFor(0.7);

        // At a steady pace, 0.1 after 0.7 seconds means a full bar in 7, and the tolerance allows
        // about 0.07 seconds either way.
        Assert.Equal(0.1, Shown<SceneTransitioner>().Single().Progressor!.AnimateProgress, 0.01);
    }

    [Fact]
    public void The_music_starts_once_at_the_saved_volume_and_outlasts_the_scenes()
    {
        BootToMenu();
        TapButton("endless");
        WaitForScene(SceneNames.EndlessMode);
        RunFor(40);

        // Single fails if the change of scene or the 40 seconds start the clip again; a level
        // above zero gives MutedStart its contrast.
        Assert.True(Assert.Single(MusicStarts).Level > 0);
        Assert.True(Shown<BackgroundMusic>().Single().source.IsPlaying);
        AudioManager.SetVolumeAndSave(VolumeType.Music, 0);
        Restart(MutedStart);
    }

    [Fact]
    public void Offline_the_menu_is_blocked_until_the_connection_returns()
    {
        Platform.IsOnline = false;
        BootToMenu();
        RunFor(5);
        Assert.True(IsOpen(PopupNoInternetManager.WindowId));
        Assert.Null(FindButton("endless"));

        Platform.IsOnline = true;
        // Nothing is tapped here: the popup must give way by itself within 1.5 seconds of the
        // connection's return.
        RunUntil(() => FindButton("endless") is not null, seconds: 1.5);
    }

    [Fact]
    public void Offline_play_goes_ahead_when_the_remote_values_allow_it()
    {
        Platform.IsOnline = false;
        // Set before the boot, which fetches these values; the id "offline" in the log, instead of
        // "local", shows that they were used.
        SetRemoteConfig("""{ "require_internet": false, "game_config_id": "offline" }""");
        BootToMenu();

        Assert.Null(FindWindow(PopupNoInternetManager.WindowId));
        Assert.Contains("GameConfigId: offline", Messages);
        TapButton("challenge");
        WaitForPopup<PopupPreChallengeModeManager>();
    }

    private void SecondStart()
    {
        StartGame();
        // No consent is tapped, so a start that asked again would never reach the ad.
        RunUntil(() => IsAdShowing);
        Assert.Equal(SceneNames.MainMenu, Scenes.ActiveName);
        Assert.True(AdsManager.AppOpen.IsShowing);
        Assert.Null(FindButton("endless"));

        WatchAd();
        Assert.NotNull(FindButton("endless"));
        Assert.Equal(2, OpenGameDI.NumberOfTimeOpenGame);
        Assert.Equal(ChosenModel, KlakkaDI.BallModelIdSelected);
    }

    private void StartWithAMalformedEntry()
    {
        // Added before the boot reads the save; "12x" cannot be parsed as a number, and only this
        // entry may be lost.
        AddToSavedRoot("foreign", """{"nType":80,"val":"12x"}""");
        BootToMenu();

        Assert.Equal(ChosenModel, KlakkaDI.BallModelIdSelected);
        Assert.Equal(2, OpenGameDI.NumberOfTimeOpenGame);
        Assert.Single(Messages, message => message.Contains("\"foreign\" is not a number"));
    }

    /// <summary>Writes an entry beside the game's own root keys, as another program might.</summary>
    private void AddToSavedRoot(string key, string entry)
    {
        var folder = Path.Combine(Platform.DataFolder, "SaveGame", "FileSplit", "db." + SaveGame.DefaultDatabaseId);
        // Needs a save that an earlier start has written, as the password comes from its own file.
        var password = SgPassManager.ReadDbPass(Path.Combine(folder, "dbp.dat"), SaveGame.DefaultDatabaseId)!;
        var file = Path.Combine(folder, "db.dat");
        var document = JsonNode.Parse(SGAesEncrypt.DecryptBytesToString(File.ReadAllBytes(file), password)!);
        ((JsonObject)document.Get(KeyDefine.listChild)!).Add(key, JsonNode.Parse(entry));
        // Encrypted with the same password, so the game opens the edited document as its own.
        File.WriteAllBytes(file, SGAesEncrypt.EncryptStringToBytes(document.ToString(), password)!);
    }

    private void MutedStart()
    {
        BootToMenu();
        // Passes with no music start at all as well as with a silent one.
        Assert.All(MusicStarts, start => Assert.Equal(0, start.Level, 0.001));
    }
}
