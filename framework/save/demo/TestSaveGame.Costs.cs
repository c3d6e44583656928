using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quarn.JsonSystem;

namespace Quarn.SaveGameSystem.Examples;

// What the store's ingredients cost by themselves: the cipher, JSON, files and table keys.
public sealed partial class TestSaveGame
{
    private const int JsonLevels = 120;
    private const int FileReads = 1000;
    private const int FirstNodeId = 101;
    private const string LongKeyPrefix = "ancaskcnjksanjkfjsaknfjsankjcnkasjcnkjsankfas";

    private static readonly Sample Small = new("Small", OuterKeys: 100, InnerKeys: 10);
    private static readonly Sample Huge = new("Huge", OuterKeys: 1000, InnerKeys: 1000);
    private static readonly Sample[] Samples = [Small, new("Big", OuterKeys: 1000, InnerKeys: 100), Huge];

    private static readonly JsonSerializerOptions Unescaped =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Password => SaveDemoSetting.Instance.filePassword;

    public void TestEncryptTypePerformance()
    {
        var key = SaveDemoSetting.Instance.timingKey;
        Measure("AES: ", ManyKeys, _ => SGAesEncrypt.EncryptString("hello các bạn nhé, dài chút nào", key));
    }

    public void TestSimpleJson()
    {
        var level = new Dictionary<string, string> { ["isCompleted"] = "1", ["starReached"] = "3" };
        for (var number = 1; number <= DataFieldsPerLevel; number++)
            level["data_" + number] = LevelData;
        var text = JsonSerializer.Serialize(Table("level_", JsonLevels, level), Unescaped);
        var document = JsonNode.Parse(text);
        Measure("To Json: ", JsonLevels, _ => document.ToString());
        Measure("From Json: ", JsonLevels, _ => JsonNode.Parse(text));
    }

    public void TestWriteFile() => WriteSamples("", text => text);

    public void TestReadFile() => ReadSamples("", text => text);

    public void TestWriteFileWithEncrypt() =>
        WriteSamples(" Encrypt", text => SGAesEncrypt.EncryptString(text, Password));

    public void TestReadFileWithDecrypt() =>
        ReadSamples(" Decrypt", text => SGAesEncrypt.DecryptString(text, Password));

    public void TestBase64Performance()
    {
        // All three are made, as for the file cases, though only the huge one is encoded.
        var text = Samples.ToDictionary(sample => sample, sample => sample.Generate())[Huge];
        Measure("To Base 64: ", () => Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));
    }

    public void TestReadFileNormal() => Measure("Read file normal: ", ManyKeys + 1, ReadNodeFile);

    public void TestReadFileParallel() =>
        Measure("Read file parallel: ", () => Parallel.For(0, ManyKeys, ReadNodeFile));

    public void TestReadBinaryVsBase64()
    {
        var (text, password) = (Small.Generate(), Password);
        var (base64, binary) = (DataPath("base64.dat"), DataPath("binary.dat"));
        File.WriteAllText(base64, SGAesEncrypt.EncryptString(text, password));
        File.WriteAllBytes(binary, SGAesEncrypt.EncryptStringToBytes(text, password));
        Measure("Base64: ", FileReads, _ => SGAesEncrypt.DecryptString(File.ReadAllText(base64), password));
        Measure("Binary: ", FileReads, _ => SGAesEncrypt.DecryptBytesToString(File.ReadAllBytes(binary), password));
    }

    public void TestKeyDaiNgan2() => MeasureKeys("", i => "a" + i, i => LongKeyPrefix + i);

    public void TestKeyDaiNgan3()
    {
        List<string> shortKeys = [.. Table("a", ManyKeys, 0).Keys];
        List<string> longKeys = [.. Table(LongKeyPrefix, ManyKeys, 0).Keys];
        MeasureKeys(" cached", i => shortKeys[i], i => longKeys[i]);
    }

    private static void MeasureKeys(string suffix, Func<int, string> shortKey, Func<int, string> longKey)
    {
        var table = new Dictionary<string, int>();
        foreach (var (name, key) in new[] { ("Ngắn", shortKey), ("Dài", longKey) })
        {
            Measure($"Set Key {name}{suffix}: ", ManyKeys, i => table[key(i)] = i);
            Measure($"Get Key {name}{suffix}: ", ManyKeys, i => _ = table[key(i)]);
        }
    }

    private static void WriteSamples(string suffix, Func<string, string> encode)
    {
        foreach (var (sample, text) in Samples.Select(sample => (sample, sample.Generate())).ToList())
            Measure($"Write {sample.Name}{suffix}: ", () => File.WriteAllText(sample.FilePath, encode(text)));
    }

    private static void ReadSamples(string suffix, Func<string, string> decode)
    {
        foreach (var sample in Samples)
            Measure($"Read {sample.Name}{suffix}: ", () => decode(File.ReadAllText(sample.FilePath)));
    }

    private static void ReadNodeFile(int index) =>
        File.ReadAllText(DataPath($"SaveGame/FileSplit/db.0/n.{FirstNodeId + index}.dat"));

    private static string DataPath(string name) => Path.Combine(Application.DataFolder, name);

    private static Dictionary<string, T> Table<T>(string keyPrefix, int count, T value) =>
        Enumerable.Range(0, count).ToDictionary(i => keyPrefix + i, _ => value);

    private sealed record Sample(string Name, int OuterKeys, int InnerKeys)
    {
        public string FilePath => DataPath(Name.ToLowerInvariant() + "Json.dat");

        public string Generate() => JsonSerializer.Serialize(
            Table("key_", OuterKeys, Table("key_", InnerKeys, "hello các bạn nhé ahihihihi")), Unescaped);
    }
}
