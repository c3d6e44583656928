namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>Reads and replaces files so that neither a crash nor a refusing disk costs what was there.</summary>
internal static class SaveFiles
{
    /// <summary>Far past the largest document that play could make; a file past it is no save, and is never read.</summary>
    public const long MaxFileBytes = 64 << 20;

    // A folder has one writer at a time, so one name will do, and a leftover is found without listing the folder.
    private const string TemporaryFileName = "write.tmp";

    /// <summary>
    /// Null when nothing is there, a link to nothing included; empty for what reports no size, such as a device or a
    /// named pipe, which is never opened. A folder, or what may not be read just now, throws an exception of the disk,
    /// and a file past <see cref="MaxFileBytes"/> throws <see cref="OversizedFileException"/>.
    /// </summary>
    public static byte[]? ReadBytes(string path) => Read(DataFiles.Follow(path), path);

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path)
    {
        if (ReadBytes(path) is not { } bytes)
            return null;
        // As a whole-file read would, it honours a byte-order mark.
        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <inheritdoc cref="ReadBytes"/>
    public static byte[]? Read(DataFileTarget file, string path) => file.Kind switch
    {
        DataFileKind.Missing => null,
        DataFileKind.Folder => throw new IOException($"A folder stands in the place of {path}"),
        DataFileKind.File when file.Length > MaxFileBytes => throw new OversizedFileException(path, file.Length),
        _ => DataFiles.ReadAll(file, MaxFileBytes),
    };

    /// <summary>
    /// At any moment the file holds all of its old bytes or all of the new ones. Whatever stands where the new bytes
    /// are first written, a folder or a link, is set aside, so that it cannot keep the save from being written.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        var temporary = Path.Combine(Path.GetDirectoryName(path)!, TemporaryFileName);
        ClearWay(temporary);
        // Made anew, so that no link can lead the bytes elsewhere.
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                RandomAccess.Write(file, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(file);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // What a write leaves behind would take room until the next one.
            try
            {
                File.Delete(temporary);
            }
            catch (Exception exception) when (IsDiskFailure(exception))
            {
            }
            throw;
        }
    }

    /// <summary>Whether the disk refused, which may pass, as opposed to a fault of the data or the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Moves a file, a link or a folder, whatever it is and whatever it names, as it stands.</summary>
    public static void Move(string path, string destination)
    {
        if (Directory.Exists(path))
            Directory.Move(path, destination);
        else
            File.Move(path, destination);
    }

    /// <summary>Clears the place where the next write begins, so that a leftover never waits there for long.</summary>
    public static void ClearLeftover(string folder) => ClearWay(Path.Combine(folder, TemporaryFileName));

    // A file left there is the remnant of a write that was cut short; anything else is no work of the store's.
    private static void ClearWay(string temporary)
    {
        var found = new FileInfo(temporary);
        if (found.LinkTarget is not null || Directory.Exists(temporary))
            DamagedFolder.SetAside(temporary);
        else if (found.Exists)
            File.Delete(temporary);
    }
}

/// <summary>A save file larger than any save could be, which is therefore not read: damage, not a refusing disk.</summary>
internal sealed class OversizedFileException(string path, long length)
    : FormatException($"{path} holds {length} bytes, more than any save file could");
