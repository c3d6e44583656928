/*
 * Starts DataFolder against a throwaway home folder to check where its files land, how the device
 * identifier is kept or replaced, and how a start is refused. The constructor points SDL's
 * environment at a new scratch directory, and Dispose puts the old values back and deletes it. The
 * tests share the process-wide environment, so they must not run beside others that read the same
 * variables. A DataFolder holds its folder until it is disposed, so a test that starts twice
 * disposes the first before it makes the second, unless the refusal is what it wants.
 */
using Desktop;
using SDL;
using static SDL.SDL3;

namespace Tests.Startup;

/// <summary>Each test changes what SDL reads of the environment, so they share one class and run in turn.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const string Application = "KlakkaFolderTest";
    /// <summary>
    /// Lists what Dispose restores. A test that changes another variable must add it here, or the
    /// change outlives the test.
    /// </summary>
    private static readonly string[] Variables = ["HOME", "XDG_DATA_HOME"];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the values from before
    /// the first Set. A null means that the variable was unset, and Set unsets it again.
    /// </summary>
    private readonly Dictionary<string, string?> before = Variables.ToDictionary(name => name, Read);

    /// <summary>
    /// This path is not created here, so each start must be able to make the whole chain of folders
    /// below it.
    /// </summary>
    private string Home => Path.Combine(scratch.FullName, "home");
    private string Usual => Path.Combine(Home, ".local", "share", Application);
    private string Identifier => Path.Combine(Usual, "device-id");

    public DataFolderTests()
    {
        Set("HOME", Home);
        Set("XDG_DATA_HOME", null);
    }

    public void Dispose()
    {
        // The environment comes first, so that it is restored even if the deletion throws.
        foreach (var (name, value) in before) Set(name, value);
        scratch.Delete(true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void A_data_home_that_is_unset_empty_or_relative_leaves_the_files_under_the_home_folder(string? dataHome)
    {
        Set("XDG_DATA_HOME", dataHome);

        using var folder = new DataFolder(Application);

        Assert.Equal(Usual, folder.Location);
        Assert.True(File.Exists(Path.Combine(Usual, "device-id")));
        // SDL ends its path with a separator and DataFolder's location has none. Comparing the two
        // shows that both settle on the same folder.
        Assert.Equal(Usual + Path.DirectorySeparatorChar, SDL_GetPrefPath("", Application));
    }

    [Fact]
    public void An_absolute_data_home_holds_the_files()
    {
        var dataHome = Path.Combine(scratch.FullName, "data");
        Set("XDG_DATA_HOME", dataHome);

        using var folder = new DataFolder(Application);

        Assert.Equal(Path.Combine(dataHome, Application), folder.Location);
    }

    [Fact]
    public void The_device_keeps_its_identifier_from_one_start_to_the_next_also_through_a_link()
    {
        string first;
        // The using blocks end each start before the next one, which would otherwise be refused as
        // another copy.
        using (var folder = new DataFolder(Application)) first = folder.DeviceId;
        using (var folder = new DataFolder(Application)) Assert.Equal(first, folder.DeviceId);

        var moved = Path.Combine(scratch.FullName, "moved-id");
        File.Move(Identifier, moved);
        File.CreateSymbolicLink(Identifier, moved);
        using (var folder = new DataFolder(Application)) Assert.Equal(first, folder.DeviceId);
        // Still being a link proves that a good identifier was read through it, and the link not
        // swapped for a plain file.
        Assert.NotNull(new FileInfo(Identifier).LinkTarget);
    }

    public static TheoryData<string> OddIdentifiers =>
    [
        "a link to /dev/zero", "a link to /dev/urandom", "a link to /dev/full", "a named pipe", "a link to a named pipe",
        "a link in a loop", "a link to nowhere", "a link to a folder", "an empty file", "a file of other text",
    ];

    [Theory]
    [MemberData(nameof(OddIdentifiers))]
    public async Task Whatever_stands_in_the_identifiers_place_is_replaced_without_holding_the_start(string odd)
    {
        // A first start makes the folder and its identifier, which then gives way to the odd
        // thing.
        new DataFolder(Application).Dispose();
        File.Delete(Identifier);
        var target = Path.Combine(scratch.FullName, "target");
        switch (odd)
        {
            case "a named pipe":
                Assert.Equal(0, NamedPipe.Make(Identifier));
                break;
            case "a link to a named pipe":
                Assert.Equal(0, NamedPipe.Make(target));
                File.CreateSymbolicLink(Identifier, target);
                break;
            case "a link in a loop":
                // The link names itself, so following it never reaches a file.
                File.CreateSymbolicLink(Identifier, Identifier);
                break;
            case "a link to nowhere":
                File.CreateSymbolicLink(Identifier, target);
                break;
            case "a link to a folder":
                Directory.CreateDirectory(target);
                File.CreateSymbolicLink(Identifier, target);
                break;
            case "an empty file":
                File.WriteAllText(Identifier, "");
                break;
            case "a file of other text":
                File.WriteAllText(Identifier, "{ \"id\": 12 }");
                break;
            default:
                // Cuts the prefix off the case's name, so "a link to /dev/zero" links to
                // "/dev/zero". A new case of another form needs its own branch above.
                File.CreateSymbolicLink(Identifier, odd["a link to ".Length..]);
                break;
        }

        // A start that hangs fails here, with a timeout.
        string id;
        // The constructor runs on a pool thread because opening a pipe without a writer can block
        // for good. WaitAsync stops the waiting after ten seconds, though not the blocked thread.
        using (var folder = await Task.Run(() => new DataFolder(Application)).WaitAsync(Patience)) id = folder.DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The link itself must be replaced by a regular file. Writing through it would put the
        // identifier into the target, which the last two checks also rule out.
        Assert.Null(new FileInfo(Identifier).LinkTarget);
        Assert.Equal(id, File.ReadAllText(Identifier));
        using (var folder = new DataFolder(Application)) Assert.Equal(id, folder.DeviceId);
        // The pattern also matches names that merely begin with the identifier's, so a leftover
        // temporary file of that kind would fail here.
        Assert.Equal([Identifier], Directory.GetFiles(Usual, "device-id*"));
        if (odd == "a link to nowhere") Assert.False(Path.Exists(target));
        if (odd == "a link to a folder") Assert.Empty(Directory.GetFileSystemEntries(target));
    }

    /// <summary>
    /// Each case pairs a situation with parts of the message it must give, where {0} becomes the
    /// usual folder.
    /// </summary>
    public static TheoryData<string, string[]> Refusals => new()
    {
        { "another copy", ["another copy of the game is already running on {0}", "quit it"] },
        { "a file in its place", ["a file stands where its data folder belongs, at {0}", "Move that file away"] },
        { "an identifier that is a folder", ["its file {0}/device-id cannot be read", "or move it away"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_names_the_folder_and_says_what_to_do(string situation, string[] words)
    {
        new DataFolder(Application).Dispose();
        DataFolder? holder = null;
        switch (situation)
        {
            case "another copy":
                // Stays open during the second start, which makes that start the other copy.
                holder = new DataFolder(Application);
                break;
            case "a file in its place":
                Directory.Delete(Usual, true);
                File.WriteAllText(Usual, "kept");
                break;
            case "an identifier that is a folder":
                File.Delete(Identifier);
                Directory.CreateDirectory(Identifier);
                break;
        }

        // Dispose matters if no refusal comes: the folder is then released before the assertion
        // fails.
        var refusal = Assert.Throws<StartupException>(() => new DataFolder(Application).Dispose());
        holder?.Dispose();

        foreach (var part in words) Assert.Contains(string.Format(part, Usual), refusal.Message);
        Assert.EndsWith("start the game again.", refusal.Message);
        if (situation == "a file in its place") Assert.Equal("kept", File.ReadAllText(Usual));
        // GetFiles passes over folders, so the folder named device-id does not count, and an empty
        // result means that the refused start left no file of its own.
        if (situation == "an identifier that is a folder") Assert.Equal([], Directory.GetFiles(Usual, "device-id*"));
    }

    /// <summary>
    /// SDL keeps its own copy of the environment, which changes through .NET's Environment class do
    /// not reach. Hence both helpers go through SDL.
    /// </summary>
    private static unsafe string? Read(string name) => SDL_GetEnvironmentVariable(SDL_GetEnvironment(), name);

    private static unsafe void Set(string name, string? value)
    {
        if (value is null) SDL_UnsetEnvironmentVariable(SDL_GetEnvironment(), name);
        else SDL_SetEnvironmentVariable(SDL_GetEnvironment(), name, value, true);
    }
}
