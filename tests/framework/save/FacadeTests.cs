/*
 * Pins the rules by which SaveGame hands out databases by id: letter case is ignored, an open id
 * yields the same object, and the default and shared databases are there again after a logout.
 * Each test goes through login, change and logout, then checks object identity, stored values or
 * logged text.
 */
using Quarn.SaveGameSystem;

namespace Tests.Saving;

public sealed class FacadeTests : SaveTest
{
    [Fact]
    public void An_id_names_one_database_in_any_letter_case_until_it_is_closed()
    {
        var database = SaveGame.Login("Ann");
        database["coins"].SetInt(5);
        Assert.Same(database, SaveGame.Login("ANN"));
        Assert.Contains("<color=green>Login thành công: ann</color>", Messages);

        // Setting 6 on the closed object does not throw, but saving it only logs an error. The
        // next login therefore reads the 5 that was stored before.
        database.CloseDatabase();
        database["coins"].SetInt(6);
        database.SaveAllChangesImmediately();
        ExpectError("Cannot save because database closed");
        Assert.Equal(5, SaveGame.Login("ann")["coins"].IntValue);

        SaveGame.Logout("aNN");
        Assert.False(SaveGame.IsLoggedIn("ann"));
    }

    [Fact]
    public void The_default_is_database_0_unless_another_that_is_logged_in_was_chosen()
    {
        var first = SaveGame.Default;
        SaveGame.SetDefaultDatabase("Bob");
        ExpectError("không thể set làm default: bob");
        Assert.Same(first, SaveGame.Default);

        var bob = SaveGame.Login("bob");
        SaveGame.SetDefaultDatabase("Bob");
        // Logout without an id leaves the chosen default logged in. Only when bob himself is
        // logged out does Default fall back to an open database 0.
        SaveGame.Logout();
        Assert.Same(bob, SaveGame.Default);
        SaveGame.Logout("bob");
        Assert.Equal(("0", false), (SaveGame.Default.DatabaseId, SaveGame.Default.IsDatabaseClosed));
    }

    [Fact]
    public void Shared_and_a_login_of_shared_are_one_database()
    {
        SaveGame.Shared["n"].SetInt(1);
        Assert.False(SaveGame.IsLoggedIn("shared"));
        Assert.Same(SaveGame.Shared, SaveGame.Login("Shared"));

        SaveGame.Logout("shared");
        Assert.Equal((1, false), (SaveGame.Shared["n"].IntValue, SaveGame.Shared.IsDatabaseClosed));
    }

    /// <summary>
    /// Both separators are tried because a backslash is an ordinary file name character on Linux.
    /// </summary>
    [Theory, InlineData("x/../../../out"), InlineData(@"x\..\..\..\out")]
    public void An_id_with_a_path_separator_is_refused(string id)
    {
        var before = Directory.GetFileSystemEntries(Platform.DataFolder);

        Assert.Throws<ArgumentException>(() => SaveGame.Login(id));
        Assert.False(SaveGame.IsLoggedIn(id));
        Assert.Equal(before, Directory.GetFileSystemEntries(Platform.DataFolder));
    }
}
