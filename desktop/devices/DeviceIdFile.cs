namespace Desktop;

/// <summary>
/// The device's identifier: a random one, kept in the data folder. It tells nothing about the machine, and a folder
/// that is moved to another one keeps it.
/// </summary>
internal static class DeviceIdFile
{
    /// <exception cref="StartupException">The file cannot be read or made.</exception>
    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, "device-id");
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } known) return known;

            var id = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(exception.Message);
        }
    }
}
