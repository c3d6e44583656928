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

    /// <summary>
    /// The worst of the open databases: whether what the game changes reaches the disk. Reading it opens nothing.
    /// </summary>
    public static SavingState SavingState
    {
        get
        {
            // Read every frame, so it allocates nothing.
            var worst = Worse(defaultDatabase?.SavingState, sharedDatabase?.SavingState);
            foreach (var database in dictDatabase.Values)
                worst = Worse(worst, database.SavingState);
            return worst;
        }
    }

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

    /// <summary>
    /// A save that cannot be opened, whatever is wrong with its files, is left as it is for the next start to try again,
    /// and the game plays on an empty database in memory instead. It is not opened again in this run, so it costs one
    /// attempt only. A bad id, or an opening before the load hooks, is the caller's fault and still throws.
    /// </summary>
    private static Database OpenDatabase(string databaseId)
    {
        var database = new Database(databaseId, StorageServiceProvider.Generate());
        try
        {
            database.OpenDatabase();
            return database;
        }
        catch (Exception exception) when (exception is not (ArgumentException or InvalidOperationException))
        {
            Log.Exception(exception);
            Log.Error($"The save \"{databaseId}\" cannot be opened, so the game plays on without saving; its files " +
                "are left as they are, and the next start tries again");
        }
        var unsaved = new Database(databaseId, new UnsavedStorageService());
        unsaved.OpenDatabase();
        return unsaved;
    }

    private static SavingState Worse(SavingState? one, SavingState? other) =>
        (SavingState)Math.Max((int)(one ?? SavingState.Saving), (int)(other ?? SavingState.Saving));

    private static void Forget(string id)
    {
        dictDatabase.Remove(id);
        if (defaultDatabase?.DatabaseId == id)
            defaultDatabase = null;
    }
}
