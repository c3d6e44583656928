using Quarn.SaveGameSystem;

namespace Tests.Saving;

public sealed class DamageTests : SaveTest
{
    public static TheoryData<string, string> Damages
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in new[] { "db.dat", "n.101.dat", "dbp.dat" })
            {
                foreach (var damage in new[] { "truncated", "cut at a block", "garbled", "unparsable" })
                    cases.Add(file, damage);
            }
            cases.Add("db.dat", "emptied");
            cases.Add("db.dat", "missing");
            cases.Add("dbp.dat", "emptied");
            cases.Add("dbp.dat", "missing");
            return cases;
        }
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_save_opens_and_its_bytes_are_put_aside_once(string file, string damage)
    {
        AllowError("");
        InstallFixture();
        Damage(file, damage);
        var damaged = Contents(Folder());

        var database = Open();
        for (var start = 0; start < 2; start++)
        {
            Assert.False(database.TryGetChild(out _, "all", "text"));
            Assert.Equal(file == "n.101.dat", database.HasChild("0"));
            database = Reopen(database);
        }
        database["all"]["fresh"].SetInt(1);

        Assert.Equal(["fresh"], Reopen(database)["all"].Select(child => child.Key));
        var aside = Assert.Single(AsideFolders);
        Assert.Equal(damaged, Contents(aside));
        Assert.Single(Messages, message => message.Contains(aside));
        var passwordUnreadable = file == "dbp.dat" && damage is not ("emptied" or "missing");
        Assert.Equal(passwordUnreadable, Messages.Contains("Get DB Pass Error -> Delete database and re-create"));
    }

    [Fact]
    public void An_emptied_node_file_and_a_leftover_temporary_file_are_no_damage()
    {
        InstallFixture();
        Damage("n.101.dat", "emptied");
        File.WriteAllText(FilePath("write.tmp"), "half a file");

        Assert.Equal(0, Open()["all"].ChildCount);
        Assert.False(File.Exists(FilePath("write.tmp")));
        Assert.Empty(AsideFolders);
    }

    [Fact]
    public void A_new_node_never_inherits_the_file_of_a_lost_database()
    {
        InstallFixture();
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
        // A link to nowhere cannot be read, so the copy fails halfway.
        File.CreateSymbolicLink(FilePath("unreadable.dat"), "nowhere");

        var database = Open(withWriter: false);
        database["all"]["fresh"].SetInt(1);
        database.SaveAllChangesImmediately();
        File.Delete(FilePath("unreadable.dat"));
        Assert.Equal(damaged, Contents(Folder()));

        Assert.Equal(1, Reopen(database)["all"]["fresh"].IntValue);
        Assert.Equal(damaged, Contents(Assert.Single(AsideFolders)));
    }

    [Theory, InlineData("dbp.dat"), InlineData("db.dat")]
    public void A_file_that_cannot_be_read_just_now_fails_the_login_and_resets_nothing(string file)
    {
        InstallFixture();
        using (File.Open(FilePath(file), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Throws<IOException>(() => SaveGame.Login());

        Assert.False(SaveGame.IsLoggedIn("0"));
        Assert.Empty(AsideFolders);
        Assert.True(SaveGame.Default["all"]["bool"].BoolValue);
    }

    [Theory, InlineData("FileMerge"), InlineData("FileMerge2"), InlineData("FileMerge3"), InlineData("FileMerge4")]
    public void A_damaged_merged_file_fails_the_opening_and_is_left_untouched(string format)
    {
        InstallFixture(format);
        var path = FilePath("db.dat", format);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..64]);
        var damaged = Contents(Folder(format));

        Assert.ThrowsAny<Exception>(() => Open(format));
        GameLoop.Quit();
        Assert.Equal(damaged, Contents(Folder(format)));
    }

    private void Damage(string file, string damage)
    {
        var path = FilePath(file);
        var bytes = File.ReadAllBytes(path);
        var password = SgPassManager.ReadDbPass(FilePath("dbp.dat"), "0")!;
        File.Delete(path);
        if (damage == "missing")
            return;
        File.WriteAllBytes(path, damage switch
        {
            "emptied" => [],
            "truncated" => bytes[..^5],
            "cut at a block" => bytes[..32],
            "garbled" => [.. bytes[..40], (byte)~bytes[40], .. bytes[41..]],
            _ => SGAesEncrypt.EncryptStringToBytes("""{"cSeq":-1,"childs":{""", password),
        });
    }
}
