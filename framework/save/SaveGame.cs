using Quarn.SaveGameSystem.StorageServices;

namespace Quarn.SaveGameSystem;

/// <summary>The entry to the save store: opens databases by id, in any letter case. Main thread only.</summary>
public static class SaveGame
{
    public const string DefaultDatabaseId = "0";
    public const string SharedDatabaseId = "shared";

    private static readonly Dictionary<string, Database> dictDatabase = [];
    private static Database? defaultDatabase;
    private static Database? sharedDatabase;

    /// <summary>Null until the load hook has run; no database can be opened before then.</summary>
    public static string? persistentDataPath { get; private set; }

    public static string? deviceUniqueIdentifier { get; private set; }

    /// <summary>The default database, logged in at first use.</summary>
    public static Database Default => defaultDatabase ?? Login();

    /// <summary>The database "shared", opened at first use without being logged in.</summary>
    public static Database Shared => sharedDatabase is { IsDatabaseClosed: false }
        ? sharedDatabase
        : sharedDatabase = OpenDatabase(SharedDatabaseId);

    /// <summary>Logs in database "0" and makes it the default.</summary>
    public static Database Login() => defaultDatabase = Login(DefaultDatabaseId);

    public static Database Login(string databaseId)
    {
        var id = databaseId.ToLowerInvariant();
        if (dictDatabase.TryGetValue(id, out var database))
        {
            if (!database.IsDatabaseClosed)
            {
                Log.Info("<color=green>Đã login trước đó rồi</color>");
                return database;
            }
            Forget(id);
        }
        // One folder must never have two writers.
        database = id == SharedDatabaseId ? Shared : OpenDatabase(id);
        dictDatabase.Add(id, database);
        Log.Info($"<color=green>Login thành công: {id}</color>");
        return database;
    }

    public static void Logout(string databaseId = DefaultDatabaseId)
    {
        var id = databaseId.ToLowerInvariant();
        if (!dictDatabase.TryGetValue(id, out var database))
        {
            Log.Info("Database chưa login nên không cần logout: " + id);
            return;
        }
        database.CloseDatabase();
        Forget(id);
        Log.Info($"<color=green>Logout thành công: {id}</color>");
    }

    public static bool IsLoggedIn(string databaseId) => GetDatabaseLoggedIn(databaseId) is not null;

    public static Database? GetDatabaseLoggedIn(string databaseId) =>
        dictDatabase.GetValueOrDefault(databaseId.ToLowerInvariant());

    public static void SetDefaultDatabase(string databaseId)
    {
        if (GetDatabaseLoggedIn(databaseId) is { } database)
            defaultDatabase = database;
        else
            Log.Error("Chưa login database với id này nên không thể set làm default: " + databaseId.ToLowerInvariant());
    }

    [LoadHook]
    private static void InitializeOnLoad()
    {
        persistentDataPath = Application.DataFolder;
        deviceUniqueIdentifier = Device.Id;
    }

    private static Database OpenDatabase(string databaseId)
    {
        var database = new Database(databaseId, StorageServiceProvider.Generate());
        database.OpenDatabase();
        return database;
    }

    private static void Forget(string id)
    {
        dictDatabase.Remove(id);
        if (defaultDatabase?.DatabaseId == id)
            defaultDatabase = null;
    }
}
