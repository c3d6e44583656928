using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Quarn.SaveGameSystem;

/// <summary>AES-256 in CBC mode with PKCS7 padding and one fixed vector. Safe on any thread.</summary>
public static class SGAesEncrypt
{
    private const int KeyLength = 32;
    private const int VectorLength = 16;
    private const string EmptyKeyMessage = "Key cannot null or empty";

    private static byte[]? m_defaultIVBytes;

    public static byte[] GetIV() =>
        m_defaultIVBytes ??= Fit(SaveGameSetting.Instance.defaultIV, VectorLength, "Default IV không được để trống");

    /// <summary>The key text in ASCII, padded with spaces or cut to 32 bytes.</summary>
    public static byte[] GetKeyBytes(string key) => Fit(key, KeyLength, EmptyKeyMessage);

    public static byte[] EncryptBytes(byte[] plainBytes, string key) => EncryptBytes(plainBytes, GetKeyBytes(key));

    public static byte[] EncryptBytes(byte[] plainBytes, byte[] keyBytes)
    {
        using var aes = CreateCipher(keyBytes);
        using var encryptor = aes.CreateEncryptor();
        return EncryptBytes(plainBytes, encryptor);
    }

    public static byte[] EncryptBytes(byte[] plainBytes, ICryptoTransform encryptor) => plainBytes is null
        ? throw new ArgumentException("PlainBytes null!")
        : encryptor.TransformFinalBlock(plainBytes, 0, plainBytes.Length);

    public static byte[] DecryptBytes(byte[] cipherBytes, string key) => DecryptBytes(cipherBytes, GetKeyBytes(key));

    public static byte[] DecryptBytes(byte[] cipherBytes, byte[] keyBytes)
    {
        using var aes = CreateCipher(keyBytes);
        using var decryptor = aes.CreateDecryptor();
        return DecryptBytes(cipherBytes, decryptor);
    }

    [return: NotNullIfNotNull(nameof(plainText))]
    public static string? EncryptString(string? plainText, string key) => EncryptString(plainText, GetKeyBytes(key));

    /// <summary>The ciphertext as Base64. Here and in every text form, null and empty pass through unchanged.</summary>
    [return: NotNullIfNotNull(nameof(plainText))]
    public static string? EncryptString(string? plainText, byte[] keyBytes) =>
        plainText is null ? null : Convert.ToBase64String(EncryptStringToBytes(plainText, keyBytes));

    [return: NotNullIfNotNull(nameof(cipherText))]
    public static string? DecryptString(string? cipherText, string key) => DecryptString(cipherText, GetKeyBytes(key));

    [return: NotNullIfNotNull(nameof(cipherText))]
    public static string? DecryptString(string? cipherText, byte[] keyBytes)
    {
        using var aes = CreateCipher(keyBytes);
        using var decryptor = aes.CreateDecryptor();
        return DecryptString(cipherText, decryptor);
    }

    [return: NotNullIfNotNull(nameof(cipherText))]
    public static string? DecryptString(string? cipherText, ICryptoTransform decryptor) =>
        string.IsNullOrEmpty(cipherText)
            ? cipherText
            : Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(cipherText), decryptor));

    [return: NotNullIfNotNull(nameof(plainText))]
    public static byte[]? EncryptStringToBytes(string? plainText, string key) =>
        EncryptStringToBytes(plainText, GetKeyBytes(key));

    [return: NotNullIfNotNull(nameof(plainText))]
    public static byte[]? EncryptStringToBytes(string? plainText, byte[] keyBytes) => plainText switch
    {
        null => null,
        "" => [],
        _ => EncryptBytes(Encoding.UTF8.GetBytes(plainText), keyBytes),
    };

    [return: NotNullIfNotNull(nameof(cipherBytes))]
    public static string? DecryptBytesToString(byte[]? cipherBytes, string key) =>
        DecryptBytesToString(cipherBytes, GetKeyBytes(key));

    [return: NotNullIfNotNull(nameof(cipherBytes))]
    public static string? DecryptBytesToString(byte[]? cipherBytes, byte[] keyBytes) => cipherBytes switch
    {
        null => null,
        [] => "",
        _ => Encoding.UTF8.GetString(DecryptBytes(cipherBytes, keyBytes)),
    };

    public static byte[] EncryptInt(int plainValue, string key) => EncryptInt(plainValue, GetKeyBytes(key));

    public static byte[] EncryptInt(int plainValue, byte[] keyBytes)
    {
        var plainBytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(plainBytes, plainValue);
        return EncryptBytes(plainBytes, keyBytes);
    }

    public static int DecryptInt(byte[] cipherBytes, string key) => DecryptInt(cipherBytes, GetKeyBytes(key));

    public static int DecryptInt(byte[] cipherBytes, byte[] keyBytes) =>
        BinaryPrimitives.ReadInt32LittleEndian(DecryptBytes(cipherBytes, keyBytes));

    private static byte[] DecryptBytes(byte[] cipherBytes, ICryptoTransform decryptor) => cipherBytes is null or []
        ? throw new ArgumentException("CipherBytes null!")
        : decryptor.TransformFinalBlock(cipherBytes, 0, cipherBytes.Length);

    private static Aes CreateCipher(byte[] keyBytes)
    {
        if (keyBytes is null or [])
            throw new ArgumentException(EmptyKeyMessage);
        if (keyBytes.Length != KeyLength)
            throw new ArgumentException("Key must have a length of 32");
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = keyBytes;
        aes.IV = GetIV();
        return aes;
    }

    private static byte[] Fit(string text, int length, string emptyMessage) => string.IsNullOrEmpty(text)
        ? throw new ArgumentException(emptyMessage)
        : Encoding.ASCII.GetBytes(text.PadRight(length)[..length]);
}
