/*
 * Runs the example component TestSaveGame as a player of the demo would and checks its log, so
 * that the examples keep working against the library. The constructor places a new component in a
 * scene object for each test. Timings vary from run to run, so only their labels and order are
 * compared, along with some of the data they leave behind.
 */
using System.Text.RegularExpressions;
using Quarn.RxSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.Examples;

namespace Tests.Saving;

/// <summary>The cases that write thousands of files or tens of megabytes are left to be run by hand.</summary>
public sealed class SaveDemoTests : SaveTest
{
    private readonly TestSaveGame demo;

    public SaveDemoTests() => demo = new SceneObject("Demo").AddComponent<TestSaveGame>();

    [Fact]
    public void The_demo_logs_its_values()
    {
        Step();
        Assert.Contains("2", Messages);

        demo.TestBigValue();
        // The logout closes the save, so the second call has to find its values on disk.
        demo.Logout();
        demo.TestBigValue();
        Assert.Equal(["b1: 2", "b2: 3", "b3: 4"], Messages.TakeLast(3));

        QuarnRx.RunCoroutine(TestSaveGame.WaitTask());
        // The coroutine logs this error on purpose, so it is allowed before waiting for the end
        // message.
        AllowError("nonono");
        AwaitThreads(() => Messages.Contains("Task end: True"));
    }

    [Fact]
    public void The_small_timings_log_their_labels()
    {
        demo.Login();
        demo.TestSet100Level();
        demo.TestGet100Level();
        demo.TestInitialize1000Level();
        demo.TestSaveGame10kKey_1File();
        demo.TestEncryptTypePerformance();
        demo.TestSimpleJson();
        demo.TestReadBinaryVsBase64();
        demo.TestKeyDaiNgan2();
        demo.TestKeyDaiNgan3();

        // Keeps the label of each "label: digits" message. Where the pattern does not match, the
        // group is empty and the message is filtered out.
        Assert.Equal(
            [
                "Login time", "Set 100 level", "Get 100 level", "Initialize 10000 level", "Save 10k key trong 1 file",
                "AES", "To Json", "From Json", "Base64", "Binary",
                "Set Key Ngắn", "Get Key Ngắn", "Set Key Dài", "Get Key Dài",
                "Set Key Ngắn cached", "Get Key Ngắn cached", "Set Key Dài cached", "Get Key Dài cached",
            ],
            Messages.Select(message => Regex.Match(message, @"^(.*): \d+$").Groups[1].Value)
                .Where(label => label != ""));
        Assert.Equal("hello các bạn", SaveGame.Default["campaign_level"][100]["data_6"].StringValue);
        var sample = File.ReadAllText(Path.Combine(Platform.DataFolder, "base64.dat"));
        Assert.StartsWith("""{"key_0":{"key_0":"hello các bạn nhé""", SGAesEncrypt.DecryptString(sample, "90417352"));
        Assert.Throws<FileNotFoundException>(demo.TestReadFile);
    }
}
