using System.Security.Cryptography;
using System.Text;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;

namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>The store in use: one encrypted file for each document, so that a change rewrites only its own.</summary>
public sealed class StorageService_FileSplit() : FileStorageService("FileSplit", WriteSchedule.Standard())
{
    private const string NodeFilePattern = "n.*.dat";

    // The files have no checksum, but a garbled block decrypts to noise, and noise is hardly ever valid UTF-8.
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private byte[] dbPassBytes = [];
    private string[] orphanedFiles = [];

    private protected override string DataFolder => SaveGame.persistentDataPath
        ?? throw new InvalidOperationException("No database can be opened before the load hooks have run");

    private protected override string LoadWithoutIdMessage => "Không thể load dataJson cho node không có nodeId";

    // Needs no guard against the writer, which only ever swaps whole files.
    public override JsonNode? LoadNodeDataJsonNoLock(long nodeId) => Load(nodeId);

    public override bool HasRunningProcess() => IsWriting;

    public override bool HasChangesNeedWriteToStorage() => HasPendingChanges;

    private protected override void Prepare(string databaseId) =>
        dbPassBytes = SGAesEncrypt.GetKeyBytes(ReadPassword(databaseId) ?? CreatePassword(databaseId));

    // Files that will be deleted do not count: nothing can take over their ids.
    public override long HighestStoredNodeId() => HighestNodeId(
        (Directory.Exists(Folder) ? Directory.EnumerateFileSystemEntries(Folder, NodeFilePattern) : [])
            .Except(orphanedFiles)
            .Select(path => Path.GetFileNameWithoutExtension(path)));

    private protected override JsonNode? Load(long documentId)
    {
        var path = DocumentPath(documentId);
        // A folder in the database file's place would refuse every start; the file that it blocks is written anew.
        var obstruction = documentId == DatabaseDocumentId && Directory.Exists(path) ? path : null;
        var bytes = obstruction is null ? Read(documentId, path) ?? [] : [];
        var document = bytes is [] ? null : Decode(bytes);
        if (document is not null && !HasItsShape(documentId, document))
        {
            // The writer always lists the children in an object, so such a document would be saved empty.
            Log.Warning($"{path} does not list its children as a saved document does, so it counts as damaged");
            document = null;
        }
        var isDamaged = document is null && (bytes is not [] || obstruction is not null);
        if (documentId == DatabaseDocumentId && document is not { Count: > 0 })
        {
            // Ids start again from the first, so new nodes would overwrite, or even inherit, the old node files.
            orphanedFiles = DamagedFolder.DataFiles(Folder, NodeFilePattern);
            if (isDamaged || orphanedFiles.Length > 0)
                KeepCopyOf(DamagedFolder.DataFiles(Folder), obstruction);
        }
        else if (isDamaged)
        {
            KeepCopyOf([path]);
        }
        return document;
    }

    private protected override void Store(Dictionary<long, JsonNode?> batch)
    {
        Array.ForEach(orphanedFiles, File.Delete);
        orphanedFiles = [];

        // The id sequence goes first, so that no stored id is ever above it.
        if (batch.GetValueOrDefault(DatabaseDocumentId) is { } databaseDocument)
            Write(DatabaseDocumentId, databaseDocument);
        batch.Remove(DatabaseDocumentId);

        // One file that cannot be replaced must not keep the others from being saved.
        Exception? firstFailure = null;
        foreach (var (id, document) in batch)
        {
            if (document is null)
                continue;
            try
            {
                Write(id, document);
                batch.Remove(id);
            }
            catch (Exception exception) when (SaveFiles.IsDiskFailure(exception))
            {
                firstFailure ??= exception;
            }
        }
        if (firstFailure is not null)
            throw new IOException(firstFailure.Message, firstFailure);

        // Removals go last, when no stored document lists those nodes any more.
        foreach (var id in batch.Keys)
            File.Delete(DocumentPath(id));
    }

    /// <summary>Null when there is no usable password; whatever depended on one has then been moved aside.</summary>
    private string? ReadPassword(string databaseId)
    {
        try
        {
            // A folder in the password's place can be neither read nor replaced, so it goes aside with the save.
            if (!Directory.Exists(PasswordPath))
            {
                if (SgPassManager.ReadDbPass(PasswordPath, databaseId) is { Length: > 0 } password)
                    return password;
                if (DamagedFolder.DataFiles(Folder).All(file => Path.GetFileName(file) == PasswordFileName))
                    return null;
            }
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            Log.Exception(exception);
            Log.Error("Get DB Pass Error -> Delete database and re-create");
        }
        DamagedFolder.MoveAside(Folder);
        return null;
    }

    // Through the queue, so that a first start on a full or read-only disk can still be played.
    private string CreatePassword(string databaseId)
    {
        var password = SgPassManager.RandomDbPass();
        Queue.Require(() =>
        {
            if (DamagedFolder.DataFiles(Folder).Any(file => Path.GetFileName(file) != PasswordFileName))
                throw new IOException("Another save has appeared in the folder.");
            SgPassManager.WriteDbPass(PasswordPath, databaseId, password);
        });
        return password;
    }

    // A database document that cannot be read just now fails the opening, which can be tried again.
    private static byte[]? Read(long documentId, string path)
    {
        try
        {
            return SaveFiles.ReadBytes(path);
        }
        catch (UnauthorizedAccessException exception) when (documentId != DatabaseDocumentId)
        {
            throw new UnreadableDocumentException($"{Path.GetFileName(path)}: {exception.Message}", exception);
        }
    }

    private JsonObject? Decode(byte[] bytes)
    {
        try
        {
            return JsonNode.Parse(StrictUtf8.GetString(SGAesEncrypt.DecryptBytes(bytes, dbPassBytes))) as JsonObject;
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            Log.Exception(exception);
            return null;
        }
    }

    private void Write(long documentId, JsonNode document) => SaveFiles.Replace(
        DocumentPath(documentId), SGAesEncrypt.EncryptStringToBytes(document.ToString(), dbPassBytes));

    private void KeepCopyOf(string[] endangeredFiles, string? obstruction = null) =>
        Queue.Require(() => DamagedFolder.CopyAside(Folder, endangeredFiles, obstruction));

    // A node document may leave its children out when it has none, but the database document always lists them.
    private static bool HasItsShape(long documentId, JsonObject document) =>
        document.Get(KeyDefine.listChild) is JsonObject ||
        (documentId == DatabaseDocumentId ? document.Count == 0 : !document.Has(KeyDefine.listChild));

    private static bool IsDamage(Exception exception) =>
        exception is CryptographicException or FormatException or DecoderFallbackException;
}
