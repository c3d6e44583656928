namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>Reads and replaces files so that neither a crash nor a refusing disk costs what was there.</summary>
internal static class SaveFiles
{
    // A folder has one writer at a time, so one name will do, and a leftover is found without listing the folder.
    private const string TemporaryFileName = "write.tmp";

    /// <summary>Null only when the file is missing. One that cannot be read just now throws.</summary>
    public static byte[]? ReadBytes(string path) => Read(path, File.ReadAllBytes, []);

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path) => Read(path, File.ReadAllText, "");

    /// <summary>At any moment the file holds all of its old bytes or all of the new ones.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        var temporary = Path.Combine(Path.GetDirectoryName(path)!, TemporaryFileName);
        using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(file, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(file);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void ClearLeftover(string folder)
    {
        var temporary = Path.Combine(folder, TemporaryFileName);
        if (File.Exists(temporary))
            File.Delete(temporary);
    }

    /// <summary>Whether the disk refused, which may pass, as opposed to a fault of the data or the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    // File.Exists also says no when it may not look, and a save must not be taken for missing because of that.
    /// <summary>
    /// What reports no size is read as empty without being opened: a named pipe or a device in a file's place would
    /// otherwise block the start, and the quit with it, or be read without end.
    /// </summary>
    private static T? Read<T>(string path, Func<string, T> read, T empty) where T : class
    {
        try
        {
            return new FileInfo(path) is { Exists: true, Length: 0 } ? empty : read(path);
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
