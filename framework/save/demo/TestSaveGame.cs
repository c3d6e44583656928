using System.Diagnostics;
using Quarn.RxSystem;

namespace Quarn.SaveGameSystem.Examples;

/// <summary>Tries the save store out by hand: each public method runs one case and logs its result or time.</summary>
public sealed partial class TestSaveGame : NodalBehaviour
{
    private const int ManyKeys = 10_000;
    private const int FewLevels = 100;
    private const int DataFieldsPerLevel = 6;
    private const string Greeting = "hello các bạn nhé";
    private const string LevelData = "hello các bạn";

    private static SGNode Levels => SaveGame.Default["campaign_level"];

    public void Login() => Measure("Login time: ", () => SaveGame.Login());

    public void Logout() => SaveGame.Logout();

    public void TestSaveGame10kKey_1File() => Measure(
        "Save 10k key trong 1 file: ", ManyKeys, i => SaveGame.Default["hello"]["key_" + i].SetString(Greeting));

    public void TestSaveGame100kKey_10kFile() => SaveManyFiles([.. Enumerable.Range(0, 10)]);

    public void TestSaveGame10kKey_10kFile() => SaveManyFiles([1]);

    public void TestSet100Level() => SetLevels(FewLevels);

    public void TestGet100Level() => GetLevels(FewLevels);

    public void TestSet1000Level() => SetLevels(ManyKeys);

    public void TestGet1000Level() => GetLevels(ManyKeys);

    public void TestInitialize1000Level() => Measure("Initialize 10000 level: ", () => Levels.InitializeAllChild());

    public void TestMultiThreadReadWrite()
    {
        // The facade belongs to the main thread, so the tasks are handed the database.
        StartReadWrite(SaveGame.Default, taskNumber: 1);
        StartReadWrite(SaveGame.Default, taskNumber: 2);
    }

    public void TestBigValue()
    {
        var node = SaveGame.Default["bigValue"];
        var b1 = node.BigIntValue;
        var b2 = b1 + 1;
        node.BigIntValue += 2;
        Log.Info("b1: " + b1);
        Log.Info("b2: " + b2);
        Log.Info("b3: " + node.BigIntValue);
    }

    protected override void OnFirstFrame()
    {
        var node = SaveGame.Login()["cmn"]["cc"];
        node.IntValue = 2;
        Log.Info(node.IntValue.ToString());
    }

    /// <summary>Shows how a routine waits for a task, here one that fails.</summary>
    internal static IEnumerator WaitTask()
    {
        var task = Task.Run(() =>
        {
            Thread.Sleep(1000);
            throw new InvalidOperationException("nonono");
        });
        yield return new WaitForTaskEnd(task, startTask: false);
        Log.Info("Task end: " + task.IsFaulted);
    }

    private static void SaveManyFiles(int[] innerKeys) => Measure("Save 100k key trong 10k file: ", ManyKeys, i =>
    {
        foreach (var j in innerKeys)
            SaveGame.Default["A_" + i]["B_" + j].StringValue = Greeting;
    });

    private static void SetLevels(int count) => Measure($"Set {count} level: ", count, i =>
    {
        var level = Levels[i + 1];
        level["isCompleted"].IntValue = 1;
        level["starReached"].IntValue = 3;
        for (var number = 1; number <= DataFieldsPerLevel; number++)
            level["data_" + number].StringValue = LevelData;
    });

    private static void GetLevels(int count) =>
        Measure($"Get {count} level: ", count, i => Levels[i + 1]["starReached"].GetInt());

    private static void StartReadWrite(Database database, int taskNumber) => Task.Run(() =>
    {
        for (var i = 0; i < ManyKeys; i++)
        {
            var node = database["test_multi_thread"]["i" + i]["value nhe"];
            if (i % 2 == 0)
                node.SetString($"task_{taskNumber} write: {i}");
            else
                node.GetString();
        }
    }).ContinueWith(task =>
    {
        if (task.Exception is { } failure)
            Log.Exception(failure);
        else
            Log.Info($"Task {taskNumber} completed");
    });

    private static void Measure(string label, int repeats, Action<int> step) => Measure(label, () =>
    {
        for (var i = 0; i < repeats; i++)
            step(i);
    });

    private static void Measure(string label, Action work)
    {
        var stopwatch = Stopwatch.StartNew();
        work();
        Log.Info(label + stopwatch.ElapsedMilliseconds);
    }
}
