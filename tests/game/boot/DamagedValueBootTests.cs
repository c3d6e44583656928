using DataSystem;
using DataSystem.Language;
using DataSystem.Money;
using DataSystem.OpenGame;
using DataSystem.Setting;
using Game;
using GameItemSystem;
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
/// game must start and keep everything else. A value that the store reads is read as it stands; one that it cannot
/// read reads as its default (or plainly as the number its text holds), is told of once, and is written back in its
/// own kind; one that the game cannot use as it stands reads as the default, is told of once, and stays in the file as
/// it came, so that the version that wrote it finds it again.
/// </summary>
public abstract class DamagedValueBootTests : GameTest
{
    private const string ChosenModel = "klakka_ball_model_7";
    private const string NewerItem = "inventory/singleton/gift_of_a_newer_version/amount";
    private const string Coins = "inventory/singleton/coin/amount";
    private const string HugeInteger = """{"nType":80,"val":"123456789012345678901234567890"}""";
    private const string TenToThe30 = """{"nType":80,"val":"1000000000000000000000000000000"}""";
    private const string LargestDecimal = """{"nType":23,"val":"79228162514264337593543950335"}""";
    private const string AnObject = """{"nType":1}""";

    /// <summary>What the veteran has after one more start on the same day.</summary>
    private static readonly Progress Veteran = new(
        Coins: 1500, CoinsEverEarned: 1500, CoinsToday: 1500, NewerItem: 3, NewerItemAsLong: 3, HighScore: 250,
        PlayedCount: 3, Level: 4, Attempts: 2, Ball: ChosenModel, OwnsChosenBall: true, Language: "vi", Music: 0.4f,
        Sfx: 0.7f, Haptic: false, DarkMode: true, Consent: GdprStatus.Authorized, MaxScoreEvent: 120, Starts: 4,
        Days: 1, InFirstDay: true);

    /// <summary>The inputs, by what must become of the changed value, each with what the veteran then has.</summary>
    private static readonly Dictionary<string, Case> Cases = new Case[]
    {
        // What this version reads as the store's own reads give it: read so without a word, and kept as it is.
        AsItStands("start count at the largest int", "openGame/numberOfTimeOpenGame", Typed(20, int.MaxValue),
            p => p with { Starts = int.MaxValue }),
        // Not asked again, and no consent.
        AsItStands("consent that only a newer version knows", "gdpr/gdprStatus", Typed(20, 7),
            p => p with { Consent = (GdprStatus)7 }),
        // As the cheat menu may set them.
        AsItStands("level 0", "challengeMode/currentLevel", Typed(20, 0), p => p with { Level = 0 }),
        AsItStands("level below zero", "challengeMode/currentLevel", Typed(20, -3), p => p with { Level = -3 }),
        // The low 32 bits, as the store reads a long as an int.
        AsItStands("attempts as the long 4,294,967,301", "challengeMode/attemptNumber", Typed(22, 4_294_967_301),
            p => p with { Attempts = 5 }),
        AsItStands("music at 250 %", "audioSetting/musicVolume", Typed(20, 250), p => p with { Music = 2.5f }),
        AsItStands("effects below zero", "audioSetting/sfxVolume", Typed(20, -5), p => p with { Sfx = -0.05f }),

        // What the game cannot use as it stands: read as the default, told of once, and kept in the file as it came,
        // for the version that wrote it. The start count's document is written again, for the start's time.
        Kept("start count of type 999", "openGame/numberOfTimeOpenGame", Typed(999, 3), p => p with { Starts = 0 }),
        Kept("start count of type -1", "openGame/numberOfTimeOpenGame", Typed(-1, 3), p => p with { Starts = 0 }),
        Kept("coins below zero", Coins, Typed(22, -500), p => p with { Coins = 0 }),
        Kept("coins of 30 digits", Coins, HugeInteger, p => p with { Coins = 0 }),
        Kept("coins as the largest decimal", Coins, LargestDecimal, p => p with { Coins = 0 }),
        Kept("an item of a newer version at 10^30", NewerItem, TenToThe30,
            p => p with { NewerItem = BigInteger.Pow(10, 30), NewerItemAsLong = 0 }),
        Kept("attempts as the largest decimal", "challengeMode/attemptNumber", LargestDecimal,
            p => p with { Attempts = 0 }),
        Kept("high score of 30 digits", "endlessMode/highScore", HugeInteger, p => p with { HighScore = 0 }),

        // What the store could not read: read as the default, or as the number that its text plainly holds, told of
        // once, and written back in its own kind.
        Mended("start count as the text 7", "openGame/numberOfTimeOpenGame", Text("7"), p => p with { Starts = 8 }),
        Mended("start count as text", "openGame/numberOfTimeOpenGame", Text("many"), p => p with { Starts = 1 }),
        Mended("start count as an object", "openGame/numberOfTimeOpenGame", AnObject, p => p with { Starts = 1 }),
        Mended("day count as text", "openGame/numberOfDayOpenGame", Text("x"), p => p with { Days = 0 }),
        Mended("last start as garbage", "openGame/lastTimeOpenGame", Text("garbage"), p => p with { Days = 2 }),
        Mended("last start on 31 February", "openGame/lastTimeOpenGame", Text("31-02-2024 10:00:00"),
            p => p with { Days = 2 }),
        Mended("last start as a number", "openGame/lastTimeOpenGame", Typed(20, 5), p => p with { Days = 2 }),
        Mended("first start as garbage", "openGame/firstTimeOpenGame", Text("garbage"),
            p => p with { InFirstDay = false }),
        Mended("consent as the text 2", "gdpr/gdprStatus", Text("2"), p => p),
        // Asked again, and the player accepts.
        Mended("consent as an object", "gdpr/gdprStatus", AnObject, p => p),
        Mended("chosen ball as a number", "klakka/ballModelIdSelected", Typed(20, 3),
            p => p with { Ball = KlakkaDI.defaultBallModelId }),
        Mended("coins as the text 1500", Coins, Text("1500"), p => p),
        Mended("coins as text", Coins, Text("lots"), p => p with { Coins = 0 }),
        Mended("the chosen ball's amount as text", $"inventory/singleton/{ChosenModel}/amount", Text("one"),
            p => p with { Ball = KlakkaDI.defaultBallModelId, OwnsChosenBall = false }),
        Mended("language as a number", "language/languageIdSelected", Typed(20, 5), p => p with { Language = "en" }),
        Mended("coins ever earned as text", "userEventHistory/total/plus_coin/_empty", Text("abc"),
            p => p with { CoinsEverEarned = 0 }),
        Mended("coins earned today as an object", "userEventHistory/date/today/plus_coin/_empty", AnObject,
            p => p with { CoinsToday = 0 }),
        Mended("level as text", "challengeMode/currentLevel", Text("x"), p => p with { Level = 1 }),
        Mended("level as the text 9", "challengeMode/currentLevel", Text("9"), p => p with { Level = 9 }),
        Mended("high score as text", "endlessMode/highScore", Text("abc"), p => p with { HighScore = 0 }),
        Mended("played count as an object", "endlessMode/playedCount", AnObject, p => p with { PlayedCount = 0 }),
        Mended("music as text", "audioSetting/musicVolume", Text("loud"), p => p with { Music = 1 }),
        Mended("haptics as the text false", "setting/haptic", Text("false"), p => p),
        Mended("haptics as an object", "setting/haptic", AnObject, p => p with { Haptic = true }),
        Mended("dark mode as text", "setting/darkMode", Text("dark"), p => p with { DarkMode = false }),
        Mended("score event as text", "analytics/endlessModeMaxScoreIn24HFiredEvent", Text("x"),
            p => p with { MaxScoreEvent = 0 }),
        // Past what a count holds: told of once and read as 0, and the start is counted from there.
        Mended("start count of 30 digits", "openGame/numberOfTimeOpenGame", HugeInteger, p => p with { Starts = 1 }),
        Mended("start count as the largest decimal", "openGame/numberOfTimeOpenGame", LargestDecimal,
            p => p with { Starts = 1 }),
        Mended("start count as the float 1e30", "openGame/numberOfTimeOpenGame", """{"nType":21,"val":1e30}""",
            p => p with { Starts = 1 }),
    }.ToDictionary(damage => damage.Name);

    /// <summary>What becomes of the changed value.</summary>
    private enum Outcome
    {
        /// <summary>Read as it stands, without a word, and kept.</summary>
        AsItStands,

        /// <summary>Read as the default, told of once, and kept in the file as it came.</summary>
        Kept,

        /// <summary>Told of once, and written back in its own kind.</summary>
        Mended,
    }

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
        var damage = Cases[name];
        var rightKind = Entry(damage.Path).Get(KeyDefine.nodeType)!.AsInt;
        Entry(damage.Path, JsonNode.Parse(damage.Entry));

        Restart(BootDamaged, name, rightKind);
    }

    // The day's key is known only once the clock is set.
    private static string Resolved(string keyPath) =>
        keyPath.Replace("today", Calendar.Now.ToString("dd-MM-yyyy", InvariantCulture));

    private static string Text(string text) => $$"""{"nType":10,"val":"{{text}}"}""";

    private static string Typed(int typeCode, long value) => $$"""{"nType":{{typeCode}},"val":{{value}}}""";

    private static Progress ReadProgress() => new(
        MoneyDI.Coin.Amount, UEHistory.GetTotalAmount("plus_coin"),
        UEHistory.GetAmountOfDate(Calendar.Now, "plus_coin"), InventoryDI.Singleton.GetAmountBigInt(ItemId(NewerItem)),
        InventoryDI.Singleton.GetAmountLong(ItemId(NewerItem)),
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
        // Kept by a newer version, whose catalogue knows it.
        SaveGame.Default["inventory"]["singleton"][ItemId(NewerItem)]["amount"].SetLong(3);
        GameLoop.Quit();
    }

    private static string ItemId(string amountPath) => amountPath.Split('/')[^2];

    private void BootDamaged(string name, int rightKind)
    {
        var damage = Cases[name];
        // The store says, as an error, that it has no code for a type this version does not know.
        AllowError("Chưa code cho value type này");
        ReachMenuQuickly();

        Assert.Equal(damage.Expected(Veteran), ReadProgress());
        var told = Logs.Count(entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains($"\"{Resolved(damage.Path)}\"") && entry.Message.Contains("reads as"));
        Assert.Equal(damage.Outcome == Outcome.AsItStands ? 0 : 1, told);
        GameLoop.Quit();
        if (damage.Outcome == Outcome.Mended)
            Assert.Equal(rightKind, Entry(damage.Path).Get(KeyDefine.nodeType)!.AsInt);
        else
            Assert.Equal(JsonNode.Parse(damage.Entry).ToString(), Entry(damage.Path).ToString());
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

    private static Case AsItStands(string name, string path, string entry, Func<Progress, Progress> expected) =>
        new(name, path, entry, expected, Outcome.AsItStands);

    private static Case Kept(string name, string path, string entry, Func<Progress, Progress> expected) =>
        new(name, path, entry, expected, Outcome.Kept);

    private static Case Mended(string name, string path, string entry, Func<Progress, Progress> expected) =>
        new(name, path, entry, expected, Outcome.Mended);

    /// <summary>One value changed in the veteran's save, and what the game must make of it.</summary>
    private sealed record Case(
        string Name, string Path, string Entry, Func<Progress, Progress> Expected, Outcome Outcome);

    /// <summary>All of the player's progress that the game shows or acts on, and an item of a newer version.</summary>
    private sealed record Progress(
        decimal Coins, float CoinsEverEarned, float CoinsToday, BigInteger NewerItem, long NewerItemAsLong,
        long HighScore, long PlayedCount, int Level,
        int Attempts, string Ball, bool OwnsChosenBall, string Language, float Music, float Sfx, bool Haptic,
        bool DarkMode, GdprStatus Consent, int MaxScoreEvent, int Starts, int Days, bool InFirstDay);
}
