using Quarn.SaveGameSystem;

namespace Tests.Saving;

/// <summary>Changes a stored document of database "0" as another program could: decrypted, edited, encrypted.</summary>
internal static class StoredDocument
{
    /// <summary>The folder of database "0" under this data folder.</summary>
    public static string Folder(string dataFolder) =>
        Path.Combine(dataFolder, "SaveGame", "FileSplit", "db." + SaveGame.DefaultDatabaseId);

    public static string Read(string folder, string file) =>
        SGAesEncrypt.DecryptBytesToString(File.ReadAllBytes(Path.Combine(folder, file)), Password(folder))!;

    public static void Edit(string folder, string file, Func<string, string> edit) => File.WriteAllBytes(
        Path.Combine(folder, file), SGAesEncrypt.EncryptStringToBytes(edit(Read(folder, file)), Password(folder))!);

    private static string Password(string folder) =>
        SgPassManager.ReadDbPass(Path.Combine(folder, "dbp.dat"), SaveGame.DefaultDatabaseId)!;
}
