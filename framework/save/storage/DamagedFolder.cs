namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>Keeps a damaged database folder beside itself as "db.0.damaged-1", "db.0.damaged-2" and so on.</summary>
internal static class DamagedFolder
{
    public static void MoveAside(string folder)
    {
        var aside = FreeName(folder);
        Directory.Move(folder, aside);
        Log.Warning($"The save in {folder} has no usable password and was moved to {aside}");
    }

    /// <summary>
    /// Copies the whole folder, unless an earlier copy holds the endangered files as they are. A folder that stands
    /// in the place of a file is moved into the copy, so that the file can be written again.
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
            foreach (var file in DataFiles(folder))
                SaveFiles.Replace(Path.Combine(aside, Path.GetFileName(file)),
                    SaveFiles.ReadBytes(file) ?? throw new FileNotFoundException("A file of the save is gone", file));
            // Last, and in one step, so that the copy below is only ever deleted while it holds nothing but copies.
            if (obstruction is not null)
                Directory.Move(obstruction, Path.Combine(aside, Path.GetFileName(obstruction)));
        }
        catch
        {
            // Half a copy would be taken for a whole one at the next attempt.
            Directory.Delete(aside, recursive: true);
            throw;
        }
        var moved = obstruction is null
            ? ""
            : $", with the folder that stood in the place of {Path.GetFileName(obstruction)},";
        Log.Warning($"The save in {folder} is damaged; a copy of it{moved} is kept in {aside}");
    }

    public static string[] DataFiles(string folder, string pattern = "*.dat") =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    private static bool Holds(string copy, string file) =>
        SaveFiles.ReadBytes(Path.Combine(copy, Path.GetFileName(file))) is { } kept &&
        kept.SequenceEqual(SaveFiles.ReadBytes(file));

    private static string FreeName(string folder) => Names(folder).First(name => !Path.Exists(name));

    private static IEnumerable<string> Names(string folder) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{folder}.damaged-{number}");
}
