using System.Text.RegularExpressions;
using DataSystem;
using DataSystem.Money;
using DataSystem.OpenGame;
using Game;
using GdprSystem;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.Core;
using Quarn.SaveGameSystem.StorageServices;
using Tests.Saving;

namespace Tests.Booting;

/// <summary>
/// A veteran's save with one fault in its structure or its files, as another version, a restored backup, another
/// program or an odd disk leaves it. The game must reach its menu on it, and on the start after, with all that the fault
/// spared.
/// </summary>
public abstract class DamagedStoreBootTests : GameTest
{
    private const string ChosenModel = "klakka_ball_model_7";
    private const long HighScore = 110;
    private const string ForeignEntry = """{"nType":24,"val":{"from":"a newer version"}}""";
    private const string PastTheBound = "999999999999999";
    private const string Told = "The player is told that progress is not being saved";

    /// <summary>The inputs, by what the damaged start must keep.</summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["id sequence missing"] = new(Group.Ids, Kept.All),
        ["id sequence at the largest long"] = new(Group.Ids, Kept.All),
        ["id sequence past the bound"] = new(Group.Ids, Kept.All),
        ["a node file past the bound"] = new(Group.Ids, Kept.All),
        ["a value of an unknown type"] = new(Group.Documents, Kept.All),
        // Set aside, and the write goes on.
        ["a folder in the place of the temporary file"] = new(Group.NodeLinks, Kept.All, Asides: 1),
        ["a link in the place of the temporary file"] = new(Group.NodeLinks, Kept.All, Asides: 1),

        // The second node to name an id starts empty, and the first keeps its file.
        ["two game objects with one id"] = new(Group.Ids, Kept.AllButTheNote),
        ["a game object whose id is past the bound"] = new(Group.Ids, Kept.AllButTheNote),

        ["a game object without its id"] = new(Group.Ids, Kept.AllButTheStartCount),
        ["a game object whose id is a fraction"] = new(Group.Ids, Kept.AllButTheStartCount),
        ["a node file that is a folder"] = new(Group.Documents, Kept.AllButTheStartCount),
        ["a node file whose children are a list"] = new(Group.Documents, Kept.AllButTheStartCount, Asides: 1),
        ["a node file with a key twice"] = new(Group.Documents, Kept.AllButTheStartCount, Asides: 1),
        // Read as no file, which the next write of the node replaces.
        ["a node file linked to /dev/zero"] = new(Group.NodeLinks, Kept.AllButTheStartCount),
        ["a node file linked to a named pipe"] = new(Group.NodeLinks, Kept.AllButTheStartCount),
        ["a node file in a loop of links"] = new(Group.NodeLinks, Kept.AllButTheStartCount),
        ["a node file linked to nothing"] = new(Group.NodeLinks, Kept.AllButTheStartCount),

        ["children missing"] = new(Group.Documents, Kept.Nothing, Asides: 1),
        ["the database file with its children twice"] = new(Group.Documents, Kept.Nothing, Asides: 1),
        ["the database file a folder"] = new(Group.Documents, Kept.Nothing, Asides: 1),
        ["the password file a folder"] = new(Group.Documents, Kept.Nothing, Asides: 1),
        ["the database file linked to /dev/zero"] = new(Group.SaveLinks, Kept.Nothing, Asides: 1),
        ["the password file linked to /dev/zero"] = new(Group.SaveLinks, Kept.Nothing, Asides: 1),
        ["the database file linked to a named pipe"] = new(Group.SaveLinks, Kept.Nothing, Asides: 1),
        ["the database file in a loop of links"] = new(Group.SaveLinks, Kept.Nothing, Asides: 1),
        ["the password file in a loop of links"] = new(Group.SaveLinks, Kept.Nothing, Asides: 1),
        ["the save folder in a loop of links"] = new(Group.SaveLinks, Kept.Nothing, Asides: 1),

        // What may not be read just now is left as it is: this start plays without saving, and the next has it all.
        ["a node file that may not be read"] = new(Group.Refusals, Kept.AllButTheStartCount, Unsaved: true),
        ["the database file that may not be read"] = new(Group.Refusals, Kept.Nothing, Unsaved: true),
        ["the password file that may not be read"] = new(Group.Refusals, Kept.Nothing, Unsaved: true),
    };

    /// <summary>The table is booted in parts that run side by side.</summary>
    public enum Group
    {
        Ids,
        Documents,
        NodeLinks,
        SaveLinks,
        Refusals,
    }

    /// <summary>What a start on the damage keeps of the veteran's progress.</summary>
    public enum Kept
    {
        All,

        /// <summary>The object that a mod made starts empty.</summary>
        AllButTheNote,

        /// <summary>The object of the start count starts empty.</summary>
        AllButTheStartCount,

        /// <summary>The save goes aside with a copy, and the game starts afresh.</summary>
        Nothing,
    }

    public static TheoryData<string> CasesOf(Group group) =>
        [.. Cases.Where(entry => entry.Value.Group == group).Select(entry => entry.Key)];

    private string SaveFolder => StoredDocument.Folder(Platform.DataFolder);

    private string StartCountFile => $"n.{IdOf("openGame")}.dat";

    private static decimal Coins => MoneyDI.GetAmount(MoneyType.Coin);

    /// <summary>Writes the veteran's save, damages it, and starts on it twice, or once where a start anew follows.</summary>
    protected void StartTwiceOnTheDamage(string damage)
    {
        // Links, devices and pipes are what another system may leave, not Windows.
        if (OperatingSystem.IsWindows() && Regex.IsMatch(damage, "link|pipe")) return;
        WriteVeteranSave();
        Restart(StartOnTheDamage, damage, Coins);
    }

    private void StartCleanly()
    {
        var clean = AllocatedWhileBooting();
        Restart(StartLinkedToZero, StartCountFile, clean);
    }

    private void StartLinkedToZero(string file, long clean)
    {
        Link(file, "/dev/zero");

        Assert.InRange(AllocatedWhileBooting(), 0, clean + SaveFiles.MaxFileBytes);
        if (file != "db.dat") Restart(StartLinkedToZero, "db.dat", clean);
    }

    private long AllocatedWhileBooting()
    {
        // The load runs on the main thread, which is this one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ReachMenuQuickly();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void StartOnTheDamage(string damage, decimal coins)
    {
        var expected = Cases[damage];
        if (damage == "a value of an unknown type") AllowError("Chưa code cho value type này");
        if (expected.Unsaved)
        {
            AllowError("Nothing more is saved in this run");
            AllowError("cannot be opened, so the game plays on without saving");
            AllowError("being used by another process");
        }
        var outside = Path.Combine(Platform.DataFolder, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        var stored = expected.Unsaved ? Untouched(damage) : [];
        using (Damage(damage, outside))
        {
            ReachMenuQuickly();
            if (expected.Unsaved)
            {
                // Once the loading screen and the opening ad have gone.
                RunUntil(() => ShownTexts.Any(text => text.Contains("progress", StringComparison.Ordinal)));
                AssertTextsFit();
            }
            // The challenge's record is new to this save, so it takes a new node id.
            ChallengeModeDI.IncreaseAttemptNumber();

            AssertKept(expected.InRun, coins, start: 2);
            GameLoop.Quit();
        }

        Assert.Equal(expected.Unsaved ? 1 : 0, Messages.Count(message => message == Told));
        Assert.Equal(expected.Asides, Directory.GetDirectories(Path.GetDirectoryName(SaveFolder)!, "*damaged*").Length);
        if (expected.Unsaved)
            Assert.Equal(stored, Untouched(damage));
        Assert.Equal("not the game's", File.ReadAllText(outside));
        if (damage == "a value of an unknown type")
            Assert.Single(Messages, message => message.Contains("which this version does not know"));
        if (damage.Contains("twice"))
            Assert.Single(Messages, message => message.Contains("twice in one object"));
        if (expected.Group == Group.SaveLinks)
        {
            // The save started afresh in place of the link, so its files are all that a start on it would show.
            Assert.All(
                Directory.GetFileSystemEntries(SaveFolder).Prepend(SaveFolder),
                path => Assert.Null(new FileInfo(path).LinkTarget));
            return;
        }
        Restart(StartAgain, damage, coins);
    }

    private void StartAgain(string damage, decimal coins)
    {
        var expected = Cases[damage];
        ReachMenuQuickly();

        AssertKept(expected.Unsaved ? Kept.All : expected.InRun, coins, start: 3, lostOneStart: expected.Unsaved);
        Assert.DoesNotContain(Told, Messages);
        if (damage == "a value of an unknown type")
        {
            AllowError("Chưa code cho value type này");
            Assert.Contains($"\"newer\":{ForeignEntry}", StoredDocument.Read(SaveFolder, "db.dat"));
        }
        if (damage == "a node file that is a folder")
            Assert.Single(Directory.GetDirectories(SaveFolder));
        if (damage == "a node file past the bound")
            Assert.True(File.Exists(Path.Combine(SaveFolder, $"n.{PastTheBound}.dat")));
    }

    /// <summary>The veteran's progress after one start, written as the game does.</summary>
    private void WriteVeteranSave()
    {
        Start();
        SaveGame.Login();
        OpenGameDI.IncreaseNumberOfTimeOpenGame();
        GdprDI.GdprStatus = GdprStatus.Authorized;
        KlakkaDI.UnlockBallModelDefaultAndSelectIfNot();
        KlakkaDI.UnlockBallModel(ChosenModel);
        KlakkaDI.SelectBallModel(ChosenModel);
        EndlessModeDI.SetHighScoreIfLarger(HighScore);
        MoneyDI.Coin.Plus(250);
        SaveGame.Default["mod"]["note"].SetString("kept");
        GameLoop.Quit();
    }


    /// <param name="lostOneStart">Whether an earlier start saved nothing, so that it did not count.</param>
    private void AssertKept(Kept kept, decimal coins, int start, bool lostOneStart = false)
    {
        // What was lost starts again at the damaged start, and is saved from then on.
        var startsLost = lostOneStart || kept is Kept.AllButTheStartCount or Kept.Nothing;
        Assert.Equal(startsLost ? start - 1 : start, OpenGameDI.NumberOfTimeOpenGame);
        Assert.Equal(kept == Kept.Nothing ? KlakkaDI.defaultBallModelId : ChosenModel, KlakkaDI.BallModelIdSelected);
        Assert.Equal(kept == Kept.Nothing ? 0 : HighScore, EndlessModeDI.HighScore);
        var hasNote = SaveGame.Default.TryGetChild(out var note, "mod", "note") && note.StringValue == "kept";
        Assert.Equal(kept is Kept.All or Kept.AllButTheStartCount, hasNote);
        if (kept != Kept.Nothing)
            Assert.Equal(coins, Coins);
        var ids = Objects(SaveGame.Default).Select(node => node.NodeId).ToList();
        Assert.Equal(ids.Distinct(), ids);
        Assert.All(ids, id => Assert.InRange(id, 101, 1_000_000_000));
    }

    private static IEnumerable<SGNode> Objects(SGContainer container) => container
        .Where(node => node.NodeType == NodeType.Object)
        .SelectMany(node => Objects(node).Prepend(node))
        .ToList();

    /// <summary>
    /// What a save that may not be read must leave as it was: all of it, or, for a node file, that file and the id that
    /// names it. The documents of other nodes may be written before the game first needs the one that it cannot read.
    /// </summary>
    private string[] Untouched(string damage) => damage.StartsWith("a node file")
        ? [$"{IdOf("openGame")}", .. Contents().Where(line => line.StartsWith(Path.Combine(SaveFolder, StartCountFile)))]
        : Contents();

    /// <summary>Every file of the save with its bytes, links by what they name, in a form that compares well.</summary>
    private string[] Contents() =>
    [
        .. Directory.GetFileSystemEntries(SaveFolder).Order().Select(path => new FileInfo(path) switch
        {
            { LinkTarget: { } target } => $"{path} -> {target}",
            { Exists: true } file => $"{path} {Convert.ToHexString(File.ReadAllBytes(file.FullName))}",
            _ => path,
        }),
    ];

    private long IdOf(string rootKey) => JsonNode.Parse(StoredDocument.Read(SaveFolder, "db.dat"))
        .Get(KeyDefine.listChild)!.Get(rootKey)!.Get(KeyDefine.nodeId)!.AsLong;

    private void Link(string file, string target)
    {
        var path = Path.Combine(SaveFolder, file);
        File.Delete(path);
        File.CreateSymbolicLink(path, target);
    }

    /// <summary>Damages the save; what it returns holds a file from being read until it is disposed.</summary>
    private IDisposable? Damage(string damage, string outside)
    {
        var startCountFile = StartCountFile;
        var startCountId = IdOf("openGame");
        var file = damage switch
        {
            _ when damage.StartsWith("the database file") => "db.dat",
            _ when damage.StartsWith("the password file") => "dbp.dat",
            _ when damage.Contains("temporary file") => "write.tmp",
            _ => startCountFile,
        };
        var path = Path.Combine(SaveFolder, file);
        if (damage.EndsWith("may not be read"))
            return File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        if (damage.EndsWith("/dev/zero"))
        {
            Link(file, "/dev/zero");
        }
        else if (damage.EndsWith("a named pipe"))
        {
            var pipe = Path.Combine(Platform.DataFolder, "pipe");
            Assert.Equal(0, NamedPipe.Make(pipe));
            Link(file, pipe);
        }
        else if (damage == "the save folder in a loop of links")
        {
            Directory.Delete(SaveFolder, recursive: true);
            File.CreateSymbolicLink(SaveFolder, SaveFolder);
        }
        else if (damage.EndsWith("a loop of links"))
        {
            Link(file, path);
        }
        else if (damage.EndsWith("linked to nothing"))
        {
            Link(file, Path.Combine(Platform.DataFolder, "nowhere"));
        }
        else if (damage == "a link in the place of the temporary file")
        {
            File.CreateSymbolicLink(path, outside);
        }
        else if (damage.EndsWith("a folder") || damage == "a folder in the place of the temporary file")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
        }
        else if (damage == "a node file past the bound")
        {
            File.Copy(path, Path.Combine(SaveFolder, $"n.{PastTheBound}.dat"));
        }
        else if (damage.StartsWith("a node file"))
        {
            StoredDocument.Edit(SaveFolder, startCountFile, text => damage.EndsWith("a list")
                ? Regex.Replace(text, "\"childs\":.*}$", "\"childs\":[]}")
                : Regex.Replace(text, "\"childs\":{(\"[^\"]+\":{[^}]*})", "\"childs\":{$1,$1"));
        }
        else
        {
            var modId = IdOf("mod");
            StoredDocument.Edit(SaveFolder, "db.dat", text => damage switch
            {
                "a game object whose id is a fraction" =>
                    text.Replace($"\"nId\":{startCountId}", $"\"nId\":{startCountId}.5"),
                // The modder's node comes last, after the game's own.
                "two game objects with one id" => text.Replace($"\"nId\":{modId}", $"\"nId\":{startCountId}"),
                "a game object whose id is past the bound" => text.Replace($"\"nId\":{modId}", $"\"nId\":{PastTheBound}"),
                "id sequence missing" => Sequence(text, ""),
                "id sequence at the largest long" => Sequence(text, $"\"nIdSeq\":{long.MaxValue},"),
                "id sequence past the bound" => Sequence(text, $"\"nIdSeq\":{PastTheBound},"),
                "children missing" => Regex.Replace(text, ",\"childs\":.*}$", "}"),
                "the database file with its children twice" => text[..^1] + ",\"childs\":{}}",
                "a game object without its id" => text.Replace($"\"nId\":{startCountId}", "\"nId\":\"none\""),
                _ => text.Replace("\"childs\":{", $"\"childs\":{{\"newer\":{ForeignEntry},"),
            });
        }
        return null;
    }

    private static string Sequence(string text, string replacement) =>
        Regex.Replace(text, "\"nIdSeq\":[^,]*,", replacement);

    public sealed class Ids : DamagedStoreBootTests
    {
        [Theory, MemberData(nameof(CasesOf), Group.Ids)]
        public void The_game_starts_twice_on_a_damaged_save_and_keeps_all_that_the_damage_spared(string damage) =>
            StartTwiceOnTheDamage(damage);
    }

    public sealed class Documents : DamagedStoreBootTests
    {
        [Theory, MemberData(nameof(CasesOf), Group.Documents)]
        public void The_game_starts_twice_on_a_damaged_save_and_keeps_all_that_the_damage_spared(string damage) =>
            StartTwiceOnTheDamage(damage);
    }

    public sealed class NodeLinks : DamagedStoreBootTests
    {
        [Theory, MemberData(nameof(CasesOf), Group.NodeLinks)]
        public void The_game_starts_twice_on_a_damaged_save_and_keeps_all_that_the_damage_spared(string damage) =>
            StartTwiceOnTheDamage(damage);
    }

    public sealed class SaveLinks : DamagedStoreBootTests
    {
        [Theory, MemberData(nameof(CasesOf), Group.SaveLinks)]
        public void The_game_starts_twice_on_a_damaged_save_and_keeps_all_that_the_damage_spared(string damage) =>
            StartTwiceOnTheDamage(damage);
    }

    public sealed class Refusals : DamagedStoreBootTests
    {
        [Theory, MemberData(nameof(CasesOf), Group.Refusals)]
        public void The_game_starts_twice_on_a_damaged_save_and_keeps_all_that_the_damage_spared(string damage) =>
            StartTwiceOnTheDamage(damage);
    }

    public sealed class Memory : DamagedStoreBootTests
    {
        [Fact]
        public void A_save_file_linked_to_an_endless_device_costs_a_start_no_more_memory_than_a_save_could_hold()
        {
            if (OperatingSystem.IsWindows()) return;
            WriteVeteranSave();
            Restart(StartCleanly);
        }
    }

    private sealed record Case(Group Group, Kept InRun, bool Unsaved = false, int Asides = 0);
}
