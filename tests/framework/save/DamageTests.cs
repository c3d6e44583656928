/*
 * Damages a stored save in many ways and checks what opening it does to the game and to the files.
 * Most tests install a fixture or write a save, spoil one file, open the database, then change,
 * save and reopen it. The rule behind them is that unreadable bytes are never simply overwritten:
 * they are copied aside, left where they are, or the opening fails. Contents gives a listing of a
 * folder that is compared before and after, so a test notices files it did not think of.
 */
using System.Text.RegularExpressions;
using Quarn.SaveGameSystem;

namespace Tests.Saving;

public sealed class DamageTests : SaveTest
{
    public static TheoryData<string, string> Damages
    {
        get
        {
            var cases = new TheoryData<string, string>();
            // Three files with four kinds of damage give 12 cases, and the single ones below bring
            // them to 21.
            foreach (var file in new[] { "db.dat", "n.101.dat", "dbp.dat" })
            {
                foreach (var damage in new[] { "truncated", "cut at a block", "garbled", "unparsable" })
                    cases.Add(file, damage);
            }
            // An emptied node file and a folder in its place are absent here because they are not
            // put aside. They have tests of their own.
            cases.Add("db.dat", "emptied");
            cases.Add("db.dat", "missing");
            cases.Add("db.dat", "without children");
            cases.Add("db.dat", "children in a list");
            cases.Add("n.101.dat", "children in a list");
            cases.Add("dbp.dat", "emptied");
            cases.Add("dbp.dat", "missing");
            cases.Add("db.dat", "a folder");
            cases.Add("dbp.dat", "a folder");
            return cases;
        }
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_save_opens_and_its_bytes_are_put_aside_once(string file, string damage)
    {
        AllowError("");
        InstallFixture();
        Damage(file, damage);
        // Listed after the damage and before the opening, as this is the state that the copy must
        // preserve.
        var damaged = Contents(Folder());

        var database = Open();
        // The second start must find an ordinary save. If it took the save for damaged again,
        // there would be a second folder aside.
        for (var start = 0; start < 2; start++)
        {
            Assert.False(database.TryGetChild(out _, "all", "text"));
            // A damaged node file costs that node alone, so its sibling "0" survives. Without the
            // database file or the password file everything is lost.
            Assert.Equal(file == "n.101.dat", database.HasChild("0"));
            database = Reopen(database);
        }
        database["all"]["fresh"].SetInt(1);

        Assert.Equal(["fresh"], Reopen(database)["all"].Select(child => child.Key));
        var aside = Assert.Single(AsideFolders);
        Assert.Equal(damaged, Contents(aside));
        Assert.Single(Messages, message => message.Contains(aside));
        Assert.Equal(damage == "a folder", Directory.Exists(Path.Combine(aside, file)));
        // The password counts as unreadable if the file has bytes that make no sense. An empty or
        // missing file, or a folder in its place, does not bring up this message.
        var passwordUnreadable = file == "dbp.dat" && damage is not ("emptied" or "missing" or "a folder");
        Assert.Equal(passwordUnreadable, Messages.Contains("Get DB Pass Error -> Delete database and re-create"));
    }

    /// <summary>
    /// The cases are a sequence that is missing, too low, at the top of a long where the next step
    /// would overflow, far too high, outside the range of a double, or not a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("101")]
    [InlineData("9223372036854775807")]
    [InlineData("999999999999999")]
    [InlineData("1e400")]
    [InlineData("-1e400")]
    [InlineData("\"abc\"")]
    public void No_new_node_takes_the_file_of_one_in_use_whatever_the_stored_id_sequence_says(string sequence)
    {
        var saved = Open();
        saved["first"]["value"].SetInt(1);
        // Only the file of "outer" names the id of "inner".
        saved["outer"]["inner"]["value"].SetInt(2);
        // The database is closed first, so that the edit below works on the finished file and no
        // later save replaces it.
        saved.CloseDatabase();
        // The spaces inside the raw literal keep its quotes apart from the delimiter, and Trim
        // removes them. An empty case drops the property together with its comma.
        StoredDocument.Edit(Folder(), "db.dat", text => Regex.Replace(
            text, """ "nIdSeq":[^,]*,""".Trim(), sequence is "" ? "" : $"\"nIdSeq\":{sequence},"));
        string[] inUse = ["n.101.dat", "n.102.dat", "n.103.dat"];
        var stored = inUse.Select(file => Contents(Folder()).Single(line => line.StartsWith(file))).ToList();

        var database = Open();
        for (var i = 0; i < 3; i++)
            database["new" + i]["value"].SetInt(10 + i);
        database = Reopen(database);

        // The ids 101 to 103 belong to "first", "outer" and "inner". Had a new node taken one of
        // them, that file's line in the listing would differ.
        Assert.Equal(stored, inUse.Select(file => Contents(Folder()).Single(line => line.StartsWith(file))));
        // The files are listed while the game goes on, so a new node may take an id and move on from it.
        Assert.Equal([104L, 105, 106], Enumerable.Range(0, 3).Select(i => database["new" + i].NodeId).Order());
        Assert.Equal(
            [1, 2, 10, 11, 12],
            [
                database["first"]["value"].IntValue, database["outer"]["inner"]["value"].IntValue,
                .. Enumerable.Range(0, 3).Select(i => database["new" + i]["value"].IntValue),
            ]);
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("node id"));
    }

    /// <summary>
    /// The ids are missing, zero, negative, text, a fraction, or already taken. In the node file,
    /// 101 is even the id of the node that holds the entry.
    /// </summary>
    [Theory]
    [InlineData("db.dat", "")]
    [InlineData("db.dat", ",\"nId\":0")]
    [InlineData("db.dat", ",\"nId\":-3")]
    [InlineData("db.dat", ",\"nId\":\"abc\"")]
    [InlineData("db.dat", ",\"nId\":101.5")]
    [InlineData("n.101.dat", "")]
    // The ids of "kept" and of "deep", which are met first and keep their files.
    [InlineData("db.dat", ",\"nId\":101")]
    [InlineData("n.101.dat", ",\"nId\":101")]
    [InlineData("n.101.dat", ",\"nId\":102")]
    public void An_object_saved_without_a_usable_id_starts_empty_under_a_new_one_and_saves_again(string file, string id)
    {
        var saved = Open();
        saved["kept"]["deep"]["value"].SetInt(5);
        saved.CloseDatabase();
        // Last of its document's children, which end the document.
        StoredDocument.Edit(Folder(), file, text => text[..^2] + ",\"lost\":{\"nType\":1" + id + "}}}");
        SGContainer Parent(Database database) => file == "db.dat" ? database : database["kept"];

        var database = Open();
        Parent(database)["lost"]["value"].SetInt(7);
        database = Reopen(database);

        // "kept" has 101 and "deep" has 102, so the next free id is 103.
        Assert.Equal((7, 103L), (Parent(database)["lost"]["value"].IntValue, Parent(database)["lost"].NodeId));
        Assert.Equal(5, database["kept"]["deep"]["value"].IntValue);
        // The save is opened twice but the message appears once, as the first save has stored a
        // usable id.
        Assert.Single(Messages, message => message.StartsWith("The node saved under \"lost\" has no usable id"));
    }

    [Fact]
    public void A_node_file_that_cannot_be_read_is_left_as_it_is_and_its_node_saves_under_a_new_id()
    {
        InstallFixture();
        File.Delete(FilePath("n.101.dat"));
        // A folder under the file's name cannot be read as a document, whatever rights the test
        // runs with.
        Directory.CreateDirectory(FilePath("n.101.dat"));

        var database = Open();
        Assert.Equal((0, -7), (database["all"].ChildCount, database["0"].IntValue));
        database["all"]["fresh"].SetInt(1);
        database = Reopen(database);

        Assert.Equal(["fresh"], database["all"].Select(child => child.Key));
        // The new id gives the node another file to save to, so the unreadable thing under 101
        // need not be touched. Its place among its siblings stays the same.
        Assert.Equal(102, database["all"].NodeId);
        Assert.Equal(["all", "0", "unset"], database.Select(child => child.Key));
        Assert.True(Directory.Exists(FilePath("n.101.dat")));
        Assert.Single(Messages, message => message.StartsWith("The node saved under \"all\" has a document that"));
        Assert.Empty(AsideFolders);
    }

    [Fact]
    public async Task A_named_pipe_in_the_place_of_a_node_file_is_read_as_empty_and_never_waited_on()
    {
        // Windows has no pipes in the file system.
        if (OperatingSystem.IsWindows()) return;

        InstallFixture();
        File.Delete(FilePath("n.101.dat"));
        Assert.Equal(0, NamedPipe.Make(FilePath("n.101.dat")));
        // Should the store open the pipe after all, this feeds it, so that the test fails rather than hangs.
        var feeder = Task.Run(() => File.WriteAllText(FilePath("n.101.dat"), "no save"));

        var database = Open();

        Assert.Equal((0, -7), (database["all"].ChildCount, database["0"].IntValue));
        Assert.Empty(AsideFolders);
        // If the store left the pipe alone, the feeder is still blocked. Reading the pipe here
        // releases it, and the await can end.
        if (!feeder.IsCompleted) File.ReadAllText(FilePath("n.101.dat"));
        await feeder;
    }

    [Fact]
    public void An_emptied_node_file_and_a_leftover_temporary_file_are_no_damage()
    {
        InstallFixture();
        // No bytes means nothing to lose, so the node opens without children and no copy is made.
        Damage("n.101.dat", "emptied");
        File.WriteAllText(FilePath("write.tmp"), "half a file");

        var database = Open();
        Assert.Equal(0, database["all"].ChildCount);
        // The leftover goes before the save's first write, and not at the open, which may yet fail.
        Assert.True(File.Exists(FilePath("write.tmp")));
        database.CloseDatabase();
        Assert.False(File.Exists(FilePath("write.tmp")));
        Assert.Empty(AsideFolders);
    }

    [Fact]
    public void A_new_node_never_inherits_the_file_of_a_lost_database()
    {
        InstallFixture();
        // The node file stays behind while the database that knew its id is gone. A fresh database
        // could hand out the same id and bring the old content back.
        Damage("db.dat", "emptied");
        var database = Open();
        database.AddChild();
        database.CloseDatabase();

        Assert.Empty(Directory.GetFiles(Folder(), "n.*"));
    }

    [Fact]
    public void A_damaged_file_is_not_overwritten_while_no_copy_can_be_made()
    {
        AllowError("");
        InstallFixture();
        Damage("n.101.dat", "garbled");
        var damaged = Contents(Folder());
        // Without the background writer, the explicit save below is the one attempt made while the
        // copy is blocked.
        var database = Open(withWriter: false);
        // A file held by another program cannot be read, so the copy fails halfway.
        using (var held = File.Open(FilePath("held.dat"), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None))
        {
            held.Write("bytes"u8);
            held.Flush();
            database["all"]["fresh"].SetInt(1);
            database.SaveAllChangesImmediately();
        }
        File.Delete(FilePath("held.dat"));
        // The failed copy must hold back the whole save, so neither the damaged file nor any other
        // has changed.
        Assert.Equal(damaged, Contents(Folder()));

        // The change was kept in memory, and with the obstacle gone it is saved after the copy has
        // been made.
        Assert.Equal(1, Reopen(database)["all"]["fresh"].IntValue);
        Assert.Equal(damaged, Contents(Assert.Single(AsideFolders)));
    }

    [Theory, InlineData("dbp.dat"), InlineData("db.dat")]
    public void A_save_that_cannot_be_read_just_now_is_left_as_it_is_and_played_without_saving_until_the_next_start(
        string file)
    {
        AllowError("being used by another process");
        InstallFixture();
        // Even a leftover of a write cut short is left, as everything else is.
        File.WriteAllText(FilePath("write.tmp"), "half a file");
        var stored = Contents(Folder());
        // FileShare.None makes a second opening fail for as long as this block lasts. The file is
        // sound but out of reach, which must not be taken for damage.
        using (File.Open(FilePath(file), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var database = SaveGame.Login();
            Assert.Equal((SavingState.Unavailable, false), (SaveGame.SavingState, database.HasChild("all")));
            // The fixture holds true here, so a false found after the next start would mean that
            // this session had been saved.
            database["all"]["bool"].SetBool(false);
            database.SaveAllChangesImmediately();
            Assert.Same(database, SaveGame.Default);
            SaveGame.Logout();
        }

        Assert.Equal(stored, Contents(Folder()));
        Assert.Empty(AsideFolders);
        ExpectError("cannot be opened, so the game plays on without saving");
        // The logout ended the session without saving, so this opens the save anew, now that the
        // file is free.
        Assert.True(SaveGame.Default["all"]["bool"].BoolValue);
        Assert.Equal(SavingState.Saving, SaveGame.SavingState);
    }

    [Theory, InlineData("FileMerge"), InlineData("FileMerge2"), InlineData("FileMerge3"), InlineData("FileMerge4")]
    public void A_damaged_merged_file_fails_the_opening_and_is_left_untouched(string format)
    {
        InstallFixture(format);
        var path = FilePath("db.dat", format);
        // The file keeps its first 64 bytes, so there is something to read but not a whole save.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..64]);
        var damaged = Contents(Folder(format));

        Assert.ThrowsAny<Exception>(() => Open(format));
        // Quitting comes before the comparison, so a write made on the way out would be noticed
        // too.
        GameLoop.Quit();
        Assert.Equal(damaged, Contents(Folder(format)));
    }

    private void Damage(string file, string damage)
    {
        var path = FilePath(file);
        var bytes = File.ReadAllBytes(path);
        // The password is read before the deletion, because the file to be damaged may be the one
        // that holds it.
        var password = SgPassManager.ReadDbPass(FilePath("dbp.dat"), "0")!;
        File.Delete(path);
        if (damage == "a folder")
            Directory.CreateDirectory(path);
        // For these two the deletion, or the folder just made, is all the damage there is, and no
        // bytes are written.
        if (damage is "missing" or "a folder")
            return;
        // AES works in blocks of 16 bytes: losing 5 leaves a broken block, while 32 bytes are two
        // whole ones. "garbled" keeps the length and inverts the byte at index 40. The last three
        // are encrypted properly, so they get past decryption and fail on their content: no
        // children, a list in place of an object, or JSON that breaks off.
        File.WriteAllBytes(path, damage switch
        {
            "emptied" => [],
            "truncated" => bytes[..^5],
            "cut at a block" => bytes[..32],
            "garbled" => [.. bytes[..40], (byte)~bytes[40], .. bytes[41..]],
            "without children" => SGAesEncrypt.EncryptStringToBytes("""{"nIdSeq":101,"cSeq":0}""", password),
            "children in a list" => SGAesEncrypt.EncryptStringToBytes(
                """{"nIdSeq":101,"cSeq":0,"childs":[{"nType":1,"nId":101}]}""", password),
            _ => SGAesEncrypt.EncryptStringToBytes("""{"cSeq":-1,"childs":{""", password),
        });
    }
}
