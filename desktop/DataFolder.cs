namespace Desktop;

/// <summary>The folder of the player's files, held against a second copy of the game until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    /// <exception cref="StartupException">The folder cannot be written to, or is in use.</exception>
    public DataFolder(string application)
    {
        Location = SDL_GetPrefPath("", application)
            ?? throw new StartupException($"its data folder cannot be made ({SDL_GetError()}).");
        CheckWritable();
        claim = Claim();
    }

    public string Location { get; }

    public void Dispose() => claim.Dispose();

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
            throw new StartupException($"another copy is already running on {Location}");
        }
    }

    private StartupException NotWritable() => new($"progress could not be saved, as it may not write to {Location}");
}
