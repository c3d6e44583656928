namespace Desktop;

/// <summary>The folder of the player's files, held against a second copy of the game until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string DataHomeVariable = "XDG_DATA_HOME";

    private readonly FileStream claim;

    /// <exception cref="StartupException">The folder cannot be made or written to, or is in use.</exception>
    public DataFolder(string application)
    {
        IgnoreUnusableDataHome();
        var location = SDL_GetPrefPath("", application)
            ?? throw new StartupException(
                $"its data folder cannot be made ({SDL_GetError()}). Make sure that the folder above it is a folder " +
                "that you may write to, and start the game again.");
        Location = Path.TrimEndingDirectorySeparator(location);
        if (!Directory.Exists(Location))
        {
            throw new StartupException(
                $"a file stands where its data folder belongs, at {Location}. Move that file away, and start the game " +
                "again.");
        }

        CheckWritable();
        claim = Claim();
        DeviceId = DeviceIdFile.ReadOrCreate(Location);
    }

    public string Location { get; }

    /// <summary>Read once the folder is claimed, so that two copies never make one each.</summary>
    public string DeviceId { get; }

    public void Dispose() => claim.Dispose();

    /// <summary>
    /// A data home that is empty or relative counts as unset, so the folder is the usual one under the home folder.
    /// SDL would take it as it stands, and put the player's files at the root of the disk or wherever the game was
    /// started from, so it is taken out of what SDL reads.
    /// </summary>
    private static unsafe void IgnoreUnusableDataHome()
    {
        var environment = SDL_GetEnvironment();
        if (SDL_GetEnvironmentVariable(environment, DataHomeVariable) is { } home && !Path.IsPathRooted(home))
            SDL_UnsetEnvironmentVariable(environment, DataHomeVariable);
    }

    private void CheckWritable()
    {
        try
        {
            File.Create(Path.Combine(Location, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw NotWritable();
        }
    }

    /// <summary>The system lifts the lock however the process ends, so a crash leaves none behind.</summary>
    private FileStream Claim()
    {
        try
        {
            var path = Path.Combine(Location, "klakka.lock");
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw NotWritable();
        }
        catch (IOException)
        {
            throw new StartupException(
                $"another copy of the game is already running on {Location}. Play on in its window, or quit it " +
                "before you start the game again.");
        }
    }

    private StartupException NotWritable() => new(
        $"it may not write to its data folder {Location}. Make that folder yours to write to (its disk may be " +
        "mounted read-only), and start the game again.");
}
