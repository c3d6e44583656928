using System.Reflection;
using BenchmarkDotNet.Attributes;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.StorageServices;

namespace Benchmarks;

/// <summary>Gives each benchmark a default database of its own, which is thrown away afterwards.</summary>
public abstract class SaveBenchmark
{
    [GlobalSetup]
    public void CreateSave()
    {
        HeadlessEngine.LoadEmptyScene();
        // The shared engine runs no load hooks, so that the framework's managers stay out of the frame timings.
        typeof(SaveGame).GetMethod("InitializeOnLoad", BindingFlags.Static | BindingFlags.NonPublic)!.Invoke(null, []);
        Fill(SaveGame.Login());
    }

    [GlobalCleanup]
    public virtual void RemoveSave()
    {
        SaveGame.Logout();
        Directory.Delete(Path.Combine(Application.DataFolder, "SaveGame"), recursive: true);
    }

    protected abstract void Fill(Database database);
}

/// <summary>A loaded value two keys deep, with the background writer at work, against a locked dictionary.</summary>
public class SaveAccessBenchmarks : SaveBenchmark
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Dictionary<string, int>> table =
        new() { ["setting"] = new() { ["volume"] = 1 } };
    private Database database = null!;

    [Benchmark(Baseline = true)]
    public int LockedDictionary()
    {
        lock (gate)
            return table["setting"]["volume"];
    }

    [Benchmark]
    public int Read() => database["setting"]["volume"].IntValue;

    [Benchmark]
    public void Set() => database["setting"]["volume"].SetInt(2);

    protected override void Fill(Database database)
    {
        this.database = database;
        Set();
    }
}

/// <summary>A change while another thread keeps the disk busy, against one that waits for the disk.</summary>
public class SaveBusyDiskBenchmarks : SaveBenchmark
{
    private SGNode volume = null!;
    private Task busyWriter = null!;
    private volatile bool isOver;

    [Benchmark(Baseline = true)]
    public void SetAndSave()
    {
        Set();
        volume.Database.SaveAllChangesImmediately();
    }

    [Benchmark]
    public void Set() => volume.SetInt(2);

    public override void RemoveSave()
    {
        isOver = true;
        busyWriter.Wait();
        base.RemoveSave();
    }

    protected override void Fill(Database database)
    {
        volume = database["setting"]["volume"];
        busyWriter = Task.Run(() =>
        {
            while (!isOver)
            {
                database["other"].IntValue++;
                database.SaveAllChangesImmediately();
            }
        });
    }
}

/// <summary>Opening reads one document, so its time must not grow with the save.</summary>
public class SaveOpeningBenchmarks : SaveBenchmark
{
    [Params(1, 10_000)]
    public int ObjectNodes { get; set; }

    [Benchmark]
    public Database CloseAndOpen()
    {
        SaveGame.Logout();
        return SaveGame.Login();
    }

    /// <summary>The first new node id of a run looks at the stored files once, so that it takes none in use.</summary>
    [Benchmark]
    public long CloseOpenAndAddAnObject()
    {
        var database = CloseAndOpen();
        var added = database["added"];
        added.AddChild();
        database.DeleteChild("added");
        return added.NodeId;
    }

    protected override void Fill(Database database)
    {
        for (var level = 0; level < ObjectNodes; level++)
            database["levels"][level]["stars"].SetInt(3);
        database.SaveAllChangesImmediately();
    }
}

/// <summary>A big integer of a million digits, under a key that nothing reads, must not hold up the opening.</summary>
public class SaveHugeNumberBenchmarks
{
    private static readonly string Document =
        "{\"childs\":{\"huge\":{\"nType\":80,\"val\":\"" + new string('7', 1_000_000) + "\"}}}";

    [Benchmark]
    public int Open()
    {
        var database = new Database("huge", new TextStorage(Document));
        database.OpenDatabase();
        return database.ChildCount;
    }

    /// <summary>Holds the database document as text, and nothing else.</summary>
    private sealed class TextStorage(string document) : StorageService
    {
        public override void OpenService(Database database) { }
        public override void CloseService() { }
        public override void SaveAllChangesImmediately() { }
        public override JsonNode? LoadDatabaseDataJson(Database database) => JsonNode.Parse(document);
        public override void SetDatabaseChanged(Database database) { }
        public override JsonNode? LoadNodeDataJson(SGNode node) => null;
        public override void SetNodeChanged(SGNode node) { }
    }
}
