namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>Keeps a damaged database folder beside itself as "db.0.damaged-1", "db.0.damaged-2" and so on.</summary>
internal static class DamagedFolder
{
    /// <summary>Moves the whole folder, or whatever stands in its place, aside as it stands.</summary>
    /// <param name="fault">What is wrong with it, as the log says after its name.</param>
    public static void MoveAside(string folder, string fault)
    {
        var aside = FreeName(folder);
        SaveFiles.Move(folder, aside);
        Log.Warning($"The save in {folder} {fault} and was moved to {aside}");
    }

    /// <summary>
    /// Moves aside what stands in the folder's place and is no folder: a file, or a link that leads to none. Every
    /// write would fail under it for good. A link to a folder is as good as the folder.
    /// </summary>
    public static void ClearPlaceOf(string folder)
    {
        var found = Quarn.Engine.DataFiles.Follow(folder);
        if (found.Kind == DataFileKind.Folder || (found.Kind == DataFileKind.Missing && !IsLink(folder)))
            return;
        MoveAside(folder, "is no folder");
    }

    /// <summary>
    /// Copies the whole folder, unless an earlier copy holds the endangered files as they are. What stands in the place
    /// of a file and cannot be copied, a folder or a file too large to be a save's, is moved into the copy, so that the
    /// file can be written again.
    /// </summary>
    public static void CopyAside(string folder, string[] endangeredFiles, string? obstruction = null)
    {
        if (obstruction is null &&
            Names(folder).TakeWhile(Directory.Exists).Any(copy => endangeredFiles.All(file => Holds(copy, file))))
            return;

        var aside = FreeName(folder);
        Directory.CreateDirectory(aside);
        try
        {
            foreach (var file in DataFiles(folder).Where(file => file != obstruction))
            {
                // A link to nothing has nothing to keep, and a huge file is no save's; each is dealt with as its own.
                if (Copyable(file) is { } bytes)
                    SaveFiles.Replace(Path.Combine(aside, Path.GetFileName(file)), bytes);
            }
            // Last, and in one step, so that the copy below is only ever deleted while it holds nothing but copies.
            if (obstruction is not null)
                SaveFiles.Move(obstruction, Path.Combine(aside, Path.GetFileName(obstruction)));
        }
        catch
        {
            // Half a copy would be taken for a whole one at the next attempt.
            Directory.Delete(aside, recursive: true);
            throw;
        }
        var moved = obstruction is null
            ? ""
            : $", with what stood in the place of {Path.GetFileName(obstruction)},";
        Log.Warning($"The save in {folder} is damaged; a copy of it{moved} is kept in {aside}");
    }

    /// <summary>Moves what stands in a place where the store must write, into a folder of its own beside the save.</summary>
    public static void SetAside(string obstruction)
    {
        var folder = Path.GetDirectoryName(obstruction)!;
        var aside = FreeName(folder);
        Directory.CreateDirectory(aside);
        SaveFiles.Move(obstruction, Path.Combine(aside, Path.GetFileName(obstruction)));
        Log.Warning($"Something stood in the place of {obstruction}, where the save is written first; it was moved to " +
            aside);
    }

    public static string[] DataFiles(string folder, string pattern = "*.dat") =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    private static byte[]? Copyable(string file)
    {
        try
        {
            return SaveFiles.ReadBytes(file);
        }
        catch (OversizedFileException)
        {
            return null;
        }
    }

    // What has nothing to keep needs no copy.
    private static bool Holds(string copy, string file) => Copyable(file) is not { } bytes ||
        (Copyable(Path.Combine(copy, Path.GetFileName(file))) is { } kept && kept.SequenceEqual(bytes));

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static string FreeName(string folder) => Names(folder).First(name => !Path.Exists(name));

    private static IEnumerable<string> Names(string folder) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{folder}.damaged-{number}");
}
