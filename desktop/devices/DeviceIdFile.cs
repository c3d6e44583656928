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
    /// The identifier kept in the file, or null where there is none that this game could have written. Only a regular
    /// file is opened, judged by what a link names: a named pipe would block the start, and a device never ends. Both
    /// report no size, as does a link that leads nowhere or in a loop, so a file without one is never opened.
    /// </summary>
    private static string? Read(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is not null && !TryFollow(ref file)) return null;
        if (!file.Exists || file.Length == 0) return null;

        using var stream = file.OpenRead();
        var buffer = new byte[MostBytes];
        var text = Encoding.ASCII.GetString(buffer, 0, stream.ReadAtLeast(buffer, MostBytes, false)).Trim();
        return text.Length > 0 && text.All(character => char.IsAsciiLetterOrDigit(character) || character == '-')
            ? text
            : null;
    }

    /// <summary>False for a link that leads in a loop, or to something other than a file.</summary>
    private static bool TryFollow(ref FileInfo file)
    {
        try
        {
            if (file.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo target) return false;
            file = target;
            return true;
        }
        catch (IOException)
        {
            return false;
        }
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
