using System.Text.RegularExpressions;
using DataSystem;
using DataSystem.Money;
using DataSystem.OpenGame;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.Core;
using Tests.Saving;
using UI;

namespace Tests.Booting;

/// <summary>A veteran's save with one structural fault, as another version or a restored backup leaves it.</summary>
public sealed class DamagedStoreBootTests : GameTest
{
    private const string ChosenModel = "klakka_ball_model_7";
    private const long HighScore = 110;
    private const string ForeignEntry = """{"nType":24,"val":{"from":"a newer version"}}""";

    private string SaveFolder => StoredDocument.Folder(Platform.DataFolder);

    private static decimal Coins => MoneyDI.GetAmount(MoneyType.Coin);

    [Theory]
    [InlineData("id sequence missing")]
    [InlineData("id sequence at the largest long")]
    [InlineData("children missing")]
    [InlineData("a game object without its id")]
    [InlineData("a node file that is a folder")]
    [InlineData("a value of an unknown type")]
    [InlineData("the database file a folder")]
    [InlineData("the password file a folder")]
    [InlineData("a game object whose id is a fraction")]
    [InlineData("a node file whose children are a list")]
    [InlineData("two game objects with one id")]
    public void The_game_starts_twice_on_a_damaged_save_and_keeps_all_that_the_damage_spared(string damage)
    {
        BootToMenu();
        KlakkaDI.UnlockBallModel(ChosenModel);
        KlakkaDI.SelectBallModel(ChosenModel);
        EndlessModeDI.SetHighScoreIfLarger(HighScore);
        MoneyDI.Coin.Plus(250);
        SaveGame.Default["mod"]["note"].SetString("kept");
        Restart(StartOnTheDamage, damage, Coins);
    }

    private void StartOnTheDamage(string damage, decimal coins)
    {
        Damage(damage);
        var databaseFile = Path.Combine(SaveFolder, "db.dat");
        var damagedDatabase = File.Exists(databaseFile) ? File.ReadAllBytes(databaseFile) : null;
        BootToMenu();
        // The challenge's record is new to this save, so it takes a new node id.
        TapButton("challenge");
        WaitForPopup<PopupPreChallengeModeManager>();

        AssertKept(damage, coins, start: 2);
        var asides = Directory.GetDirectories(Path.GetDirectoryName(SaveFolder)!, "*damaged*");
        Assert.Equal(SaveLost(damage) || damage == "a node file whose children are a list" ? 1 : 0, asides.Length);
        if (SaveLost(damage))
        {
            var aside = asides[0];
            // The folder in the way goes aside with the copy, in which the database's bytes are as they were.
            var file = damage.StartsWith("the password") ? "dbp.dat" : "db.dat";
            Assert.Equal(damage.EndsWith("a folder"), Directory.Exists(Path.Combine(aside, file)));
            if (damagedDatabase is not null)
                Assert.Equal(damagedDatabase, File.ReadAllBytes(Path.Combine(aside, "db.dat")));
        }
        if (damage == "a value of an unknown type")
            Assert.Single(Messages, message => message.Contains("which this version does not know"));
        Restart(StartAgain, damage, coins);
    }

    private void StartAgain(string damage, decimal coins)
    {
        BootToMenu();

        AssertKept(damage, coins, start: 3);
        if (damage == "a value of an unknown type")
            Assert.Contains($"\"newer\":{ForeignEntry}", StoredDocument.Read(SaveFolder, "db.dat"));
        if (damage == "a node file that is a folder")
            Assert.Single(Directory.GetDirectories(SaveFolder));
    }

    private void AssertKept(string damage, decimal coins, int start)
    {
        var saveLost = SaveLost(damage);
        var openGameLost = damage.StartsWith("a game object") || damage.StartsWith("a node file");

        // What was lost starts again at the damaged start, and is saved from then on.
        Assert.Equal(saveLost || openGameLost ? start - 1 : start, OpenGameDI.NumberOfTimeOpenGame);
        Assert.Equal(saveLost ? KlakkaDI.defaultBallModelId : ChosenModel, KlakkaDI.BallModelIdSelected);
        Assert.Equal(saveLost ? 0 : HighScore, EndlessModeDI.HighScore);
        // The second node to name an id starts empty, and the first keeps its file.
        var hasNote = SaveGame.Default.TryGetChild(out var note, "mod", "note") && note.StringValue == "kept";
        Assert.Equal(!saveLost && damage != "two game objects with one id", hasNote);
        if (!saveLost)
            Assert.Equal(coins, Coins);
        var ids = Objects(SaveGame.Default).Select(node => node.NodeId).ToList();
        Assert.Equal(ids.Distinct(), ids);
    }

    private static bool SaveLost(string damage) =>
        damage is "children missing" or "the database file a folder" or "the password file a folder";

    private static IEnumerable<SGNode> Objects(SGContainer container) => container
        .Where(node => node.NodeType == NodeType.Object)
        .SelectMany(node => Objects(node).Prepend(node))
        .ToList();

    private void Damage(string damage)
    {
        var openGameId = JsonNode.Parse(StoredDocument.Read(SaveFolder, "db.dat"))
            .Get(KeyDefine.listChild)!.Get("openGame")!.Get(KeyDefine.nodeId)!.AsLong;
        var openGameFile = $"n.{openGameId}.dat";
        if (damage.EndsWith("a folder"))
        {
            var file = Path.Combine(SaveFolder, damage switch
            {
                "the database file a folder" => "db.dat",
                "the password file a folder" => "dbp.dat",
                _ => openGameFile,
            });
            File.Delete(file);
            Directory.CreateDirectory(file);
            return;
        }
        if (damage == "a node file whose children are a list")
        {
            StoredDocument.Edit(
                SaveFolder, openGameFile, text => Regex.Replace(text, "\"childs\":.*}$", "\"childs\":[]}"));
            return;
        }
        StoredDocument.Edit(SaveFolder, "db.dat", text => damage switch
        {
            "a game object whose id is a fraction" =>
                text.Replace($"\"nId\":{openGameId}", $"\"nId\":{openGameId}.5"),
            // The modder's node comes last, after the game's own.
            "two game objects with one id" =>
                Regex.Replace(text, "(\"mod\":{\"nType\":1,\"nId\":)\\d+", $"${{1}}{openGameId}"),
            "id sequence missing" => Sequence(text, ""),
            "id sequence at the largest long" => Sequence(text, $"\"nIdSeq\":{long.MaxValue},"),
            "children missing" => Regex.Replace(text, ",\"childs\":.*}$", "}"),
            "a game object without its id" => text.Replace($"\"nId\":{openGameId}", "\"nId\":\"none\""),
            _ => text.Replace("\"childs\":{", $"\"childs\":{{\"newer\":{ForeignEntry},"),
        });
    }

    private static string Sequence(string text, string replacement) =>
        Regex.Replace(text, "\"nIdSeq\":[^,]*,", replacement);
}
