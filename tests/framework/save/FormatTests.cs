/*
 * Holds the stored files to a fixed format by comparing them, byte for byte, with saves made by
 * openssl in each of the five storage layouts. One test reads the fixture through the library, and
 * another writes the same values and expects the same files; both close the database before
 * comparing, since closing writes what is pending. The other tests cover the removal of node
 * documents, the making and keeping of passwords, and the edge cases of the AES helper.
 */
using System.Text.RegularExpressions;
using Quarn.SaveGameSystem;

namespace Tests.Saving;

/// <summary>The files are a format that other programs read and write. See fixture/make.sh.</summary>
public sealed class FormatTests : SaveTest
{
    /// <summary>
    /// Mixes letters outside ASCII, a quote, both slashes and control characters, so that JSON
    /// escaping is part of the byte comparison.
    /// </summary>
    private const string Text = "bạn \"/\\\b\t\n\f\r\u001f";
    private static readonly DateTime Moment = new(2024, 3, 5, 7, 8, 9);

    [Theory, MemberData(nameof(Formats))]
    public void A_save_made_with_openssl_is_read(string format)
    {
        InstallFixture(format);
        var database = Open(format);
        var all = database["all"];

        Assert.Equal(["all", "0", "unset"], database.Select(node => node.Key));
        // Only "all" has children, so it alone took an id: 101, the first above the starting 100.
        // One key was generated, "0", which leaves the key sequence at 0.
        Assert.Equal((101, 0, -7), (database.NodeIdSeq, database.ChildKeySeq, database["0"].IntValue));
        Assert.Equal(Text, all["text"].StringValue);
        Assert.Null(all["null"].StringValue);
        Assert.True(all["bool"].BoolValue);
        Assert.Equal((0.1f, 1e-5f), (all["float"].FloatValue, all["tiny"].FloatValue));
        Assert.Equal((999_999_999_999_999, -1_000_000_000_000_001), (all["long"].LongValue, all["huge"].LongValue));
        // Decimals compare equal whatever their scale, so the scale is checked on its own: -12.50
        // must come back with both of its decimal places.
        Assert.Equal((-12.5m, 2), (all["decimal"].DecimalValue, all["decimal"].DecimalValue.Scale));
        Assert.Equal(BigInteger.Pow(10, 30), all["big"].BigIntValue);
        Assert.Equal(Moment, all["date"].DateTimeValue);

        database.CloseDatabase();
        Assert.Equal(Contents(FixtureFolder(format)), Contents(Folder(format)));
    }

    [Theory, MemberData(nameof(Formats))]
    public void The_same_values_give_the_bytes_that_openssl_made(string format)
    {
        Directory.CreateDirectory(Folder(format));
        // The password file has to be there before the database opens. A newly made random
        // password would encrypt the same values to different bytes.
        File.Copy(Path.Combine(FixtureFolder(format), "dbp.dat"), FilePath("dbp.dat", format));
        var database = Open(format);

        var all = database["all"];
        all["text"].SetString(Text);
        all["null"].SetString(null);
        all["bool"].SetBool(true);
        all["float"].SetFloat(0.1f);
        all["tiny"].SetFloat(1e-5f);
        all["long"].SetLong(999_999_999_999_999);
        all["huge"].SetLong(-1_000_000_000_000_001);
        all["decimal"].SetDecimal(-12.50m);
        all["big"].SetBigInt(BigInteger.Pow(10, 30));
        // The fixture holds whole seconds, so the added 750 milliseconds must be dropped on
        // writing for the bytes to match.
        all["date"].SetDateTime(Moment.AddMilliseconds(750));
        database.AddChildValue(-7);
        database.AddChild("unset");
        database.CloseDatabase();

        Assert.Equal(Contents(FixtureFolder(format)), Contents(Folder(format)));
    }

    [Fact]
    public void A_long_database_id_gives_a_password_key_cut_to_32_characters()
    {
        var folder = Path.Combine(Platform.DataFolder, "SaveGame", Split, "db.shared");
        Directory.CreateDirectory(folder);
        foreach (var file in new[] { "FileSplit/db.dat", "FileSplit/n.101.dat", "Shared/dbp.dat" })
            File.Copy(FixtureFolder(file), Path.Combine(folder, Path.GetFileName(file)));

        Assert.Equal(Text, SaveGame.Shared["all"]["text"].StringValue);
        var password = SgPassManager.ReadDbPass(Path.Combine(folder, "dbp.dat"), "shared")!;
        SgPassManager.WriteDbPass(FilePath("dbp.dat"), "shared", password);
        Assert.Equal(File.ReadAllBytes(FixtureFolder("Shared/dbp.dat")), File.ReadAllBytes(FilePath("dbp.dat")));
    }

    [Theory, MemberData(nameof(Formats))]
    public void A_deleted_subtree_leaves_no_document_behind(string format)
    {
        var database = Open(format);
        database["a"]["b"]["c"].SetInt(1);
        var (outer, inner) = (database["a"], database["a"]["b"]);
        database = Reopen(database, format);
        // Nothing below "a" has been touched since the reopening, so the delete must itself load
        // the subtree to learn that "b" has a document too. The nodes kept from before supply the
        // ids to look up.
        database["a"].Delete();

        var storage = Reopen(database, format).StorageService;
        Assert.Null(storage.LoadNodeDataJson(outer));
        Assert.Null(storage.LoadNodeDataJson(inner));
    }

    [Fact]
    public void Every_database_gets_a_password_of_its_own_and_keeps_it()
    {
        // The query is lazy and runs again at each spread. The first run creates the password
        // files and the second reads them back, which is how the last comparison shows that
        // passwords are kept.
        var passwords = Enumerable.Range(0, 5)
            .Select(id => SgPassManager.GetOrCreateDbPassInFile(FilePath($"{id}"), "0"));
        List<string> first = [.. passwords, SgPassManager.GetOrCreateDbPassInPlayerPref("0")];

        Assert.Distinct(first);
        // These are made within one tick of the clock.
        Assert.Distinct(Enumerable.Range(0, 100).Select(_ => SgPassManager.RandomDbPass()));
        Assert.All(first, password => Assert.Matches($"^[a-zA-Z0-9{Regex.Escape("!@#$%^&*()")}]{{32}}$", password));
        Assert.Equal(first, [.. passwords, SgPassManager.GetOrCreateDbPassInPlayerPref("0")]);
        Assert.Equal(64, File.ReadAllText(FilePath("0")).Length);
    }

    [Fact]
    public void The_cipher_fits_its_keys_passes_empty_texts_through_and_refuses_the_rest()
    {
        // A letter outside ASCII becomes "?", and short keys are filled with spaces: 3 characters
        // and 29 spaces make 32.
        Assert.Equal("ab?"u8.ToArray().Concat(Enumerable.Repeat((byte)' ', 29)), SGAesEncrypt.GetKeyBytes("abé"));
        Assert.Equal(SGAesEncrypt.GetKeyBytes(new string('k', 32)), SGAesEncrypt.GetKeyBytes(new string('k', 40)));
        Assert.Equal("", SGAesEncrypt.EncryptString("", "k"));
        Assert.Null(SGAesEncrypt.DecryptString(null, "k"));
        // Padding adds a whole block of 16 bytes even to empty input.
        Assert.Equal(16, SGAesEncrypt.EncryptBytes([], "k").Length);
        Assert.Equal([0xFE, 0xFF, 0xFF, 0xFF], SGAesEncrypt.DecryptBytes(SGAesEncrypt.EncryptInt(-2, "k"), "k"));
        Assert.Equal(-2, SGAesEncrypt.DecryptInt(SGAesEncrypt.EncryptInt(-2, "k"), "k"));

        Assert.Equal("Key cannot null or empty", Failure(() => SGAesEncrypt.GetKeyBytes("")));
        Assert.Equal("Key must have a length of 32", Failure(() => SGAesEncrypt.EncryptBytes([1], new byte[31])));
        Assert.Equal("CipherBytes null!", Failure(() => SGAesEncrypt.DecryptBytes([], "k")));
    }
}
