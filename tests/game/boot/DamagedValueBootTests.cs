using DataSystem;
using DataSystem.Language;
using DataSystem.Money;
using DataSystem.OpenGame;
using DataSystem.Setting;
using Game;
using GdprSystem;
using Quarn.AudioSystem;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.Core;
using Quarn.UserEventHistorySystem;
using static System.Globalization.CultureInfo;

namespace Tests.Booting;

/// <summary>
/// A veteran's save with one value changed, as another version, a hand edit or a half-restored backup leaves it: the
/// game must start, read that value as its default (or plainly as the number its text holds), say so once, write it
/// back in its own kind, and keep everything else.
/// </summary>
public abstract class DamagedValueBootTests : GameTest
{
    private const int BootFrameRate = 15;
    private const string ChosenModel = "klakka_ball_model_7";
    private const string Coins = "inventory/singleton/coin/amount";
    private const string HugeInteger = """{"nType":80,"val":"123456789012345678901234567890"}""";
    private const string LargestDecimal = """{"nType":23,"val":"79228162514264337593543950335"}""";
    private const string AnObject = """{"nType":1}""";

    /// <summary>What the veteran has after one more start on the same day.</summary>
    private static readonly Progress Veteran = new(
        Coins: 1500, CoinsEverEarned: 1500, CoinsToday: 1500, HighScore: 250, PlayedCount: 3, Level: 4, Attempts: 2,
        Ball: ChosenModel, OwnsChosenBall: true, Language: "vi", Music: 0.4f, Sfx: 0.7f, Haptic: false,
        DarkMode: true, Consent: GdprStatus.Authorized, MaxScoreEvent: 120, Starts: 4, Days: 1, InFirstDay: true);

    private static readonly Dictionary<string, (string Path, string Entry, Func<Progress, Progress> Expected)> Cases =
        new()
        {
            ["start count as the text 7"] = ("openGame/numberOfTimeOpenGame", Text("7"), p => p with { Starts = 8 }),
            ["start count as text"] = ("openGame/numberOfTimeOpenGame", Text("many"), p => p with { Starts = 1 }),
            ["start count of type 999"] = ("openGame/numberOfTimeOpenGame", Typed(999, 3), p => p with { Starts = 1 }),
            ["start count of type -1"] = ("openGame/numberOfTimeOpenGame", Typed(-1, 3), p => p with { Starts = 1 }),
            ["start count as an object"] = ("openGame/numberOfTimeOpenGame", AnObject, p => p with { Starts = 1 }),
            ["start count of 30 digits"] = ("openGame/numberOfTimeOpenGame", HugeInteger, p => p with { Starts = 1 }),
            ["start count as the largest decimal"] =
                ("openGame/numberOfTimeOpenGame", LargestDecimal, p => p with { Starts = 1 }),
            ["start count as the float 1e30"] =
                ("openGame/numberOfTimeOpenGame", """{"nType":21,"val":1e30}""", p => p with { Starts = 1 }),
            ["start count as a long past the int range"] =
                ("openGame/numberOfTimeOpenGame", Typed(22, 5_000_000_000), p => p with { Starts = 1 }),
            ["day count as text"] = ("openGame/numberOfDayOpenGame", Text("x"), p => p with { Days = 0 }),
            ["last start as garbage"] = ("openGame/lastTimeOpenGame", Text("garbage"), p => p with { Days = 2 }),
            ["last start on 31 February"] =
                ("openGame/lastTimeOpenGame", Text("31-02-2024 10:00:00"), p => p with { Days = 2 }),
            ["last start as a number"] = ("openGame/lastTimeOpenGame", Typed(20, 5), p => p with { Days = 2 }),
            ["first start as garbage"] =
                ("openGame/firstTimeOpenGame", Text("garbage"), p => p with { InFirstDay = false }),
            ["consent as the text 2"] = ("gdpr/gdprStatus", Text("2"), p => p),
            // Asked again, and the player accepts.
            ["consent of no known answer"] = ("gdpr/gdprStatus", Typed(20, 7), p => p),
            ["consent as an object"] = ("gdpr/gdprStatus", AnObject, p => p),
            ["chosen ball as a number"] =
                ("klakka/ballModelIdSelected", Typed(20, 3), p => p with { Ball = KlakkaDI.defaultBallModelId }),
            ["coins as the text 1500"] = (Coins, Text("1500"), p => p),
            ["coins as text"] = (Coins, Text("lots"), p => p with { Coins = 0 }),
            ["coins below zero"] = (Coins, Typed(22, -500), p => p with { Coins = 0 }),
            ["coins of 30 digits"] = (Coins, HugeInteger, p => p with { Coins = 0 }),
            ["coins as the largest decimal"] = (Coins, LargestDecimal, p => p with { Coins = 0 }),
            ["the chosen ball's amount as text"] = ($"inventory/singleton/{ChosenModel}/amount", Text("one"),
                p => p with { Ball = KlakkaDI.defaultBallModelId, OwnsChosenBall = false }),
            ["language as a number"] = ("language/languageIdSelected", Typed(20, 5), p => p with { Language = "en" }),
            ["coins ever earned as text"] =
                ("userEventHistory/total/plus_coin/_empty", Text("abc"), p => p with { CoinsEverEarned = 0 }),
            ["coins earned today as an object"] =
                ("userEventHistory/date/today/plus_coin/_empty", AnObject, p => p with { CoinsToday = 0 }),
            ["level as text"] = ("challengeMode/currentLevel", Text("x"), p => p with { Level = 1 }),
            ["level 0"] = ("challengeMode/currentLevel", Typed(20, 0), p => p with { Level = 1 }),
            ["level as the text 9"] = ("challengeMode/currentLevel", Text("9"), p => p with { Level = 9 }),
            ["attempts as the largest decimal"] =
                ("challengeMode/attemptNumber", LargestDecimal, p => p with { Attempts = 0 }),
            ["high score as text"] = ("endlessMode/highScore", Text("abc"), p => p with { HighScore = 0 }),
            ["high score of 30 digits"] = ("endlessMode/highScore", HugeInteger, p => p with { HighScore = 0 }),
            ["played count as an object"] = ("endlessMode/playedCount", AnObject, p => p with { PlayedCount = 0 }),
            ["music at 250 %"] = ("audioSetting/musicVolume", Typed(20, 250), p => p with { Music = 1 }),
            ["music as text"] = ("audioSetting/musicVolume", Text("loud"), p => p with { Music = 1 }),
            ["effects below zero"] = ("audioSetting/sfxVolume", Typed(20, -5), p => p with { Sfx = 1 }),
            ["haptics as the text false"] = ("setting/haptic", Text("false"), p => p),
            ["haptics as an object"] = ("setting/haptic", AnObject, p => p with { Haptic = true }),
            ["dark mode as text"] = ("setting/darkMode", Text("dark"), p => p with { DarkMode = false }),
            ["score event as text"] =
                ("analytics/endlessModeMaxScoreIn24HFiredEvent", Text("x"), p => p with { MaxScoreEvent = 0 }),
        };

    /// <summary>The table falls into a few classes so that they boot side by side.</summary>
    public enum Group
    {
        Starts,
        Choices,
        Belongings,
        Records,
    }

    public static TheoryData<string> CasesOf(Group group) =>
        [.. Cases.Where(entry => GroupOf(entry.Value.Path) == group).Select(entry => entry.Key)];

    private static Group GroupOf(string keyPath) => keyPath.Split('/')[0] switch
    {
        "openGame" => Group.Starts,
        "inventory" or "klakka" or "userEventHistory" => Group.Belongings,
        "challengeMode" or "endlessMode" => Group.Records,
        _ => Group.Choices,
    };

    private static string Folder(string dataFolder) =>
        Path.Combine(dataFolder, "SaveGame", "FileSplit", "db." + SaveGame.DefaultDatabaseId);

    /// <summary>Writes the veteran's save, changes the one value, and boots on it as a new start.</summary>
    protected void BootWithOneValueChanged(string name)
    {
        WriteVeteranSave();
        var (path, entry, _) = Cases[name];
        var rightKind = Entry(path).Get(KeyDefine.nodeType)!.AsInt;
        Entry(path, JsonNode.Parse(entry));

        Restart(BootDamaged, name, rightKind);
    }

    // The day's key is known only once the clock is set.
    private static string Resolved(string keyPath) =>
        keyPath.Replace("today", Calendar.Now.ToString("dd-MM-yyyy", InvariantCulture));

    private static string Text(string text) => $$"""{"nType":10,"val":"{{text}}"}""";

    private static string Typed(int typeCode, long value) => $$"""{"nType":{{typeCode}},"val":{{value}}}""";

    private static Progress ReadProgress() => new(
        MoneyDI.Coin.Amount, UEHistory.GetTotalAmount("plus_coin"),
        UEHistory.GetAmountOfDate(Calendar.Now, "plus_coin"),
        EndlessModeDI.HighScore, EndlessModeDI.PlayedCount, ChallengeModeDI.CurrentLevel,
        ChallengeModeDI.AttemptNumber, KlakkaDI.BallModelIdSelected, KlakkaDI.IsBallModelUnlocked(ChosenModel),
        LanguageDI.LanguageIdSelected, AudioSettingDI.GetVolume(VolumeType.Music),
        AudioSettingDI.GetVolume(VolumeType.SFX), SettingDI.Haptic, SettingDI.DarkMode, GdprDI.GdprStatus,
        AnalyticsDI.EndlessModeMaxScoreIn24HFiredEvent, OpenGameDI.NumberOfTimeOpenGame,
        OpenGameDI.NumberOfDayOpenGame, OpenGameDI.IsIn24hFromFirstTimeOpenGame());

    /// <summary>Three starts on one day, some play, and every setting changed, all written as the game does.</summary>
    private void WriteVeteranSave()
    {
        Start();
        SaveGame.Login();
        for (var start = 0; start < 3; start++) OpenGameDI.IncreaseNumberOfTimeOpenGame();
        GdprDI.GdprStatus = GdprStatus.Authorized;
        KlakkaDI.UnlockBallModelDefaultAndSelectIfNot();
        KlakkaDI.UnlockBallModel(ChosenModel);
        KlakkaDI.SelectBallModel(ChosenModel);
        MoneyDI.Coin.Plus(1500);
        EndlessModeDI.SetHighScoreIfLarger(250);
        for (var run = 0; run < 3; run++) EndlessModeDI.IncreasePlayedCount();
        ChallengeModeDI.SetCurrentLevel(4);
        ChallengeModeDI.IncreaseAttemptNumber();
        ChallengeModeDI.IncreaseAttemptNumber();
        LanguageDI.SetLanguageIdSelected("vi");
        AudioSettingDI.SetVolume(VolumeType.Music, 0.4f);
        AudioSettingDI.SetVolume(VolumeType.SFX, 0.7f);
        SettingDI.Haptic = false;
        SettingDI.DarkMode = true;
        AnalyticsDI.SetIfLarger_EndlessModeMaxScoreIn24HFiredEvent(120);
        GameLoop.Quit();
    }

    private void BootDamaged(string name, int rightKind)
    {
        var (path, _, expected) = Cases[name];
        // The store says, as an error, that it has no code for a type this version does not know.
        AllowError("Chưa code cho value type này");
        ReachMenu();

        Assert.Equal(expected(Veteran), ReadProgress());
        Assert.Single(Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains($"\"{Resolved(path)}\"")
            && entry.Message.Contains("reads as"));
        GameLoop.Quit();
        Assert.Equal(rightKind, Entry(path).Get(KeyDefine.nodeType)!.AsInt);
    }

    /// <summary>
    /// Boots as a player would, answering the consent question should it come, until the menu is the scene. Few frames
    /// a second are enough for that, so that the whole table boots in little time.
    /// </summary>
    private void ReachMenu()
    {
        FrameRate = BootFrameRate;
        StartGame();
        RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu || FindButton("accept") is not null);
        if (Scenes.ActiveName != SceneNames.MainMenu) TapButton("accept");
        RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu);
    }

    /// <summary>The entry at the key path, read from the files; a replacement is written in its place.</summary>
    private JsonObject Entry(string keyPath, JsonNode? replacement = null)
    {
        var keys = Resolved(keyPath).Split('/');
        var file = "db.dat";
        var document = Read(file);
        for (var depth = 0; depth < keys.Length - 1; depth++)
        {
            file = $"n.{Children(document)[keys[depth]].Get(KeyDefine.nodeId)!.AsLong}.dat";
            document = Read(file);
        }

        if (replacement is null) return (JsonObject)Children(document)[keys[^1]];
        Children(document)[keys[^1]] = replacement;
        Write(file, document);
        return (JsonObject)replacement;
    }

    private static JsonObject Children(JsonNode document) => (JsonObject)document.Get(KeyDefine.listChild)!;

    private JsonNode Read(string file) =>
        JsonNode.Parse(SGAesEncrypt.DecryptBytesToString(File.ReadAllBytes(SavedFile(file)), Password)!);

    private void Write(string file, JsonNode document) =>
        File.WriteAllBytes(SavedFile(file), SGAesEncrypt.EncryptStringToBytes(document.ToString(), Password)!);

    private string Password => SgPassManager.ReadDbPass(SavedFile("dbp.dat"), SaveGame.DefaultDatabaseId)!;

    private string SavedFile(string name) => Path.Combine(Folder(Platform.DataFolder), name);

    public sealed class StartCountsAndDates : DamagedValueBootTests
    {
        [Theory]
        [MemberData(nameof(CasesOf), Group.Starts)]
        public void A_veteran_save_with_one_damaged_value_reaches_the_menu_and_keeps_the_rest(string name) =>
            BootWithOneValueChanged(name);
    }

    public sealed class ConsentLanguageAndSettings : DamagedValueBootTests
    {
        [Theory]
        [MemberData(nameof(CasesOf), Group.Choices)]
        public void A_veteran_save_with_one_damaged_value_reaches_the_menu_and_keeps_the_rest(string name) =>
            BootWithOneValueChanged(name);
    }

    public sealed class CoinsBallsAndHistory : DamagedValueBootTests
    {
        [Theory]
        [MemberData(nameof(CasesOf), Group.Belongings)]
        public void A_veteran_save_with_one_damaged_value_reaches_the_menu_and_keeps_the_rest(string name) =>
            BootWithOneValueChanged(name);
    }

    public sealed class LevelsAndScores : DamagedValueBootTests
    {
        [Theory]
        [MemberData(nameof(CasesOf), Group.Records)]
        public void A_veteran_save_with_one_damaged_value_reaches_the_menu_and_keeps_the_rest(string name) =>
            BootWithOneValueChanged(name);
    }

    /// <summary>All of the player's progress that the game shows or acts on.</summary>
    private sealed record Progress(
        decimal Coins, float CoinsEverEarned, float CoinsToday, long HighScore, long PlayedCount, int Level,
        int Attempts, string Ball, bool OwnsChosenBall, string Language, float Music, float Sfx, bool Haptic,
        bool DarkMode, GdprStatus Consent, int MaxScoreEvent, int Starts, int Days, bool InFirstDay);
}
