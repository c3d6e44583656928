using System.Security.Cryptography;
using System.Text;
using Quarn.SaveGameSystem.StorageServices;

namespace Quarn.SaveGameSystem;

/// <summary>Gives each database a random password, which is stored only in encrypted form.</summary>
public static class SgPassManager
{
    private const int PasswordLength = 32;
    private const string characters = "qwertyuiopasdfghjklzxcvbnm1234567890!@#$%^&*()QWERTYUIOPASDFGHJKLZXCVBNM";

    /// <summary>A missing or blank file gets a new password; one that cannot be read or decrypted throws.</summary>
    public static string GetOrCreateDbPassInFile(string filePath, string databaseId)
    {
        if (string.IsNullOrEmpty(filePath))
            throw new ArgumentException("File path cannot empty!");
        if (ReadDbPass(filePath, databaseId) is { } stored)
            return stored;
        var password = RandomDbPass();
        WriteDbPass(filePath, databaseId, password);
        return password;
    }

    public static string GetOrCreateDbPassInPlayerPref(string databaseId)
    {
        var key = GetP(databaseId);
        var entryName = SGAesEncrypt.EncryptString($"sg.pass_manager.db.{databaseId}", key);
        if (Decrypt(Preferences.GetString(entryName), databaseId) is { } stored)
            return stored;
        var password = RandomDbPass();
        Preferences.SetString(entryName, SGAesEncrypt.EncryptString(password, key));
        return password;
    }

    /// <summary>Null when the file is missing or blank.</summary>
    internal static string? ReadDbPass(string filePath, string databaseId) =>
        Decrypt(SaveFiles.ReadText(filePath), databaseId);

    internal static void WriteDbPass(string filePath, string databaseId, string password)
    {
        var folder = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(folder))
            throw new ArgumentException("Directory path cannot empty!");
        Directory.CreateDirectory(folder);
        SaveFiles.Replace(filePath, Encoding.ASCII.GetBytes(SGAesEncrypt.EncryptString(password, GetP(databaseId))));
    }

    internal static string RandomDbPass() => RandomNumberGenerator.GetString(characters, PasswordLength);

    private static string? Decrypt(string? stored, string databaseId) =>
        string.IsNullOrWhiteSpace(stored) ? null : SGAesEncrypt.DecryptString(stored, GetP(databaseId));

    private static string GetP(string databaseId) =>
        SaveGameSetting.Instance.passwordKeyTemplate is { Length: > 0 } template
            ? template.Replace("{0}", databaseId)
            : throw new InvalidOperationException("The password key template is empty");
}
