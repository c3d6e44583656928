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

    /// <summary>Copies the whole folder, unless an earlier copy holds the endangered files as they are.</summary>
    public static void CopyAside(string folder, string[] endangeredFiles)
    {
        if (Names(folder).TakeWhile(Directory.Exists).Any(copy => endangeredFiles.All(file => Holds(copy, file))))
            return;

        var aside = FreeName(folder);
        Directory.CreateDirectory(aside);
        try
        {
            foreach (var file in DataFiles(folder))
                SaveFiles.Replace(Path.Combine(aside, Path.GetFileName(file)), File.ReadAllBytes(file));
        }
        catch
        {
            // Half a copy would be taken for a whole one at the next attempt.
            Directory.Delete(aside, recursive: true);
            throw;
        }
        Log.Warning($"The save in {folder} is damaged; a copy of it is kept in {aside}");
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
