using System.Text;

namespace Desktop;

/// <summary>
/// The device's identifier: a random one, kept in the data folder. It tells nothing about the machine, and a folder
/// that is moved to another one keeps it.
/// </summary>
internal static class DeviceIdFile
{
    private const string FileName = "device-id";

    /// <summary>Far more than an identifier of ours takes, and little enough that a device in its place cannot hold the start.</summary>
    private const int MostBytes = 64;

    /// <summary>The error of a full disk, which the runtime reports by the number that Linux and macOS give it.</summary>
    private const int NoSpaceLeft = 28;

    /// <exception cref="StartupException">The file cannot be read or made.</exception>
    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return Read(path) ?? Create(path);
        }
        catch (IOException exception) when (exception.HResult == NoSpaceLeft)
        {
            throw new StartupException(
                $"there is no room left on the disk of its data folder {folder}. Make some room there, and start the " +
                "game again.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"its file {path} cannot be read or written ({exception.Message}). Make it yours to read and write, " +
                "or move it away, and start the game again.");
        }
    }

    /// <summary>
    /// The identifier kept in the file, or null where there is none that this game could have written. The file is
    /// looked at as the save's are, its links followed first, and only a file that reports its size is opened: a named
    /// pipe would block the start, and a device never ends.
    /// </summary>
    private static string? Read(string path)
    {
        var target = DataFiles.Follow(path);
        if (target.Kind != DataFileKind.File) return null;

        using var stream = File.OpenRead(target.Path);
        var buffer = new byte[MostBytes];
        var text = Encoding.ASCII.GetString(buffer, 0, stream.ReadAtLeast(buffer, MostBytes, false)).Trim();
        return text.Length > 0 && text.All(character => char.IsAsciiLetterOrDigit(character) || character == '-')
            ? text
            : null;
    }

    /// <summary>
    /// Written beside the file and then moved into its place, so that a link, a pipe or a device standing there is
    /// replaced rather than written through, and a game killed halfway leaves no empty file behind.
    /// </summary>
    private static string Create(string path)
    {
        var id = Guid.NewGuid().ToString("N");
        var written = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            using (var stream = new FileStream(written, FileMode.CreateNew, FileAccess.Write))
                stream.Write(Encoding.ASCII.GetBytes(id));
            File.Move(written, path, overwrite: true);
            return id;
        }
        finally
        {
            File.Delete(written);
        }
    }
}
