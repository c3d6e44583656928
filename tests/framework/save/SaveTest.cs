using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.StorageServices;

namespace Tests.Saving;

/// <summary>Opens database "0" in any format, and gets at its files.</summary>
public abstract class SaveTest : EngineTest
{
    protected const string Split = "FileSplit";

    public static TheoryData<string> Formats => [Split, "FileMerge", "FileMerge2", "FileMerge3", "FileMerge4"];

    protected string[] AsideFolders => Directory.GetDirectories(Path.GetDirectoryName(Folder())!, "*damaged*");

    protected int ErrorCount => Logs.Count(entry => entry.Level >= LogLevel.Error);

    protected static Database Open(string format = Split, bool withWriter = true)
    {
        var service = NewService(format);
        var database = new Database("0", service);
        database.OpenDatabase();
        if (!withWriter)
        {
            service.StopThreadUpdateToDisk();
            SpinWait.SpinUntil(() => service.IsTaskUpdateToDiskFinished);
        }
        return database;
    }

    protected static Database Reopen(Database database, string format = Split)
    {
        database.CloseDatabase();
        return Open(format);
    }

    /// <summary>Reads what is on disk now, whatever another open database still holds back.</summary>
    protected int Stored(string format, params string[] path)
    {
        // A second opening clears temporary files, so it works on a copy of the data files.
        var copy = Directory.CreateDirectory(Path.Combine(Platform.DataFolder, "SaveGame", format, "db.peek")).FullName;
        var password = SgPassManager.ReadDbPass(FilePath("dbp.dat", format), "0")!;
        foreach (var file in Directory.GetFiles(Folder(format), "*.dat"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)), overwrite: true);
        SgPassManager.WriteDbPass(Path.Combine(copy, "dbp.dat"), "peek", password);
        var database = new Database("peek", NewService(format));
        database.OpenDatabase();
        database.CloseDatabase();
        return database.TryGetChild(out var node, path) ? node.IntValue : 0;
    }

    protected string Folder(string format = Split) => Path.Combine(Platform.DataFolder, "SaveGame", format, "db.0");

    protected string FilePath(string name, string format = Split) => Path.Combine(Folder(format), name);

    /// <summary>Puts the save that openssl made in place of database "0".</summary>
    protected void InstallFixture(string format = Split)
    {
        Directory.CreateDirectory(Folder(format));
        foreach (var file in Directory.GetFiles(FixtureFolder(format)))
            File.Copy(file, FilePath(Path.GetFileName(file), format));
    }

    protected static string FixtureFolder(string format) =>
        Path.Combine(AppContext.BaseDirectory, "framework", "save", "fixture", format);

    /// <summary>Every file's name and bytes, in a form that compares and prints well.</summary>
    protected static string[] Contents(string folder) =>
    [
        .. Directory.GetFiles(folder).Order()
            .Select(file => $"{Path.GetFileName(file)} {Convert.ToHexString(File.ReadAllBytes(file))}"),
    ];

    /// <summary>
    /// A folder in the way refuses a file even to an administrator, whom permissions would not stop. The repair puts
    /// back the file that stood there.
    /// </summary>
    protected static Action Obstruct(string path)
    {
        var kept = File.Exists(path) ? File.ReadAllBytes(path) : null;
        File.Delete(path);
        Directory.CreateDirectory(path);
        return () =>
        {
            Directory.Delete(path);
            if (kept is not null) File.WriteAllBytes(path, kept);
        };
    }

    protected static string Failure(Action action) => Assert.ThrowsAny<Exception>(action).Message;

    private static FileStorageService NewService(string format) => format switch
    {
        Split => new StorageService_FileSplit(),
        "FileMerge" => new StorageService_FileMerge(),
        "FileMerge2" => new StorageService_FileMerge2(),
        "FileMerge3" => new StorageService_FileMerge3(),
        _ => new StorageService_FileMerge4(),
    };
}
