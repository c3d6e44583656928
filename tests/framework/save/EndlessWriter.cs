using Quarn.SaveGameSystem;

namespace Tests.Saving;

/// <summary>The test assembly run as a program: the process that <see cref="KillTests"/> kills.</summary>
internal static class EndlessWriter
{
    public const int ValuesPerDocument = 200;
    private const int Documents = 3;
    private const int ItemsKept = 10;

    // In case the test that should kill this process dies first.
    private const int LifetimeMilliseconds = 60_000;

    private static void Main(string[] args)
    {
        Scenes.Register("Empty", () => { });
        GameLoop.Start(new HeadlessPlatform(args[0]), "Empty", typeof(SaveGame).Assembly);
        var database = SaveGame.Default;
        for (var end = Environment.TickCount64 + LifetimeMilliseconds; Environment.TickCount64 < end;)
        {
            // Between the explicit saves the background writer takes snapshots of its own.
            var version = WriteNextVersion(database);
            if (version % 3 != 0)
                continue;
            database.SaveAllChangesImmediately();
            Console.WriteLine(version);
        }
    }

    private static int WriteNextVersion(Database database)
    {
        var version = ++database["version"].IntValue;
        for (var document = 0; document < Documents; document++)
        {
            lock (database.SyncRoot)
            {
                for (var key = 0; key < ValuesPerDocument; key++)
                    database["copies"][document][key].SetInt(version);
            }
        }

        var items = database["items"];
        items.AddChild()["nested"]["version"].SetInt(version);
        if (items.ChildCount > ItemsKept)
            items.DeleteChildAt(0);
        return version;
    }
}
