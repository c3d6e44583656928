namespace Quarn.Engine;

/// <summary>What a path of the player's folder names, once its links are followed.</summary>
public enum DataFileKind
{
    /// <summary>Nothing, or a link to nothing: one that dangles, or a loop of links.</summary>
    Missing,

    Folder,

    /// <summary>What reports no size: an empty file, a device, a named pipe or a socket. Nothing to read there.</summary>
    Sizeless,

    /// <summary>A file that reports its size.</summary>
    File,
}

/// <summary>The thing at the end of a path's links: its own path, its kind and the size it reports.</summary>
public readonly record struct DataFileTarget(string Path, DataFileKind Kind, long Length);

/// <summary>
/// Looks at the player's files as what they are: links are followed to what they name before anything is judged, and
/// only a file that reports its size is ever opened. A device would otherwise be read without end, a named pipe would
/// hold up the reader for good, and a link reports its own size, not its target's. The save and the remote
/// configuration both read through here.
/// </summary>
public static class DataFiles
{
    /// <summary>As many links as the systems follow in one path; a chain longer than that is a loop, or as bad as one.</summary>
    private const int MostLinks = 40;

    /// <summary>
    /// What the path names, found without opening it. Throws <see cref="UnauthorizedAccessException"/> when it may not
    /// look, and <see cref="IOException"/> when the disk fails: neither is a missing file.
    /// </summary>
    public static DataFileTarget Follow(string path)
    {
        // Link by link, as a loop would only be told by the text of an exception.
        var target = Path.GetFullPath(path);
        for (var links = 0; new FileInfo(target).LinkTarget is { } next; links++)
        {
            if (links == MostLinks)
                return new(path, DataFileKind.Missing, 0);
            target = Path.GetFullPath(next, Path.GetDirectoryName(target)!);
        }
        if (Directory.Exists(target))
            return new(target, DataFileKind.Folder, 0);
        if (new FileInfo(target) is { Exists: true } file)
            return new(target, file.Length == 0 ? DataFileKind.Sizeless : DataFileKind.File, file.Length);
        // Exists also says no when it may not look, or when the disk fails, and those must not pass for a missing file.
        return IsUnreachable(target)
            ? new(target, DataFileKind.Missing, 0)
            : throw new IOException($"{path} changed while it was looked at");
    }

    /// <summary>
    /// The whole of a file that <see cref="Follow"/> found, refusing one of more than <paramref name="maxBytes"/>, or one
    /// that changes its size while it is read, with an <see cref="IOException"/>. What is no such file reads as empty.
    /// </summary>
    public static byte[] ReadAll(DataFileTarget target, long maxBytes)
    {
        if (target.Kind != DataFileKind.File)
            return [];
        using var handle = File.OpenHandle(target.Path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The size of what was opened, which is what counts, should the path have been replaced meanwhile.
        var length = RandomAccess.GetLength(handle);
        if (length > maxBytes)
            throw new IOException($"{target.Path} holds {length} bytes, more than the {maxBytes} that it may");
        var bytes = new byte[length];
        var read = 0;
        while (read < bytes.Length && RandomAccess.Read(handle, bytes.AsSpan(read), read) is > 0 and var count)
            read += count;
        Span<byte> beyond = stackalloc byte[1];
        if (read < bytes.Length || RandomAccess.Read(handle, beyond, read) > 0)
            throw new IOException($"{target.Path} changed its size while it was read");
        return bytes;
    }

    /// <summary>Whether the path leads nowhere, as opposed to somewhere that may not be looked at or cannot be read.</summary>
    private static bool IsUnreachable(string path)
    {
        try
        {
            File.GetAttributes(path);
            return false;
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return true;
        }
    }
}
