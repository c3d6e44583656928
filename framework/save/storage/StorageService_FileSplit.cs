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

    private readonly Lock listingLock = new();
    private byte[] dbPassBytes = [];
    private string[] orphanedFiles = [];
    private Task<IReadOnlySet<long>>? listing;

    private protected override string DataFolder => SaveGame.persistentDataPath
        ?? throw new InvalidOperationException("No database can be opened before the load hooks have run");

    private protected override string LoadWithoutIdMessage => "Không thể load dataJson cho node không có nodeId";

    // Needs no guard against the writer, which only ever swaps whole files.
    public override JsonNode? LoadNodeDataJsonNoLock(long nodeId) => Load(nodeId);

    public override bool HasRunningProcess() => IsWriting;

    public override bool HasChangesNeedWriteToStorage() => HasPendingChanges;

    private protected override void Prepare(string databaseId) =>
        dbPassBytes = SGAesEncrypt.GetKeyBytes(ReadPassword(databaseId) ?? CreatePassword(databaseId));

    /// <summary>Files that will be deleted do not count: nothing can take over their ids.</summary>
    public override Task<IReadOnlySet<long>> StoredNodeIds
    {
        get
        {
            lock (listingLock)
                return listing ??= ListNodeIds();
        }
    }

    private protected override JsonNode? Load(long documentId)
    {
        var path = DocumentPath(documentId);
        var isDatabase = documentId == DatabaseDocumentId;
        DataFileTarget file;
        byte[]? bytes;
        try
        {
            file = DataFiles.Follow(path);
            bytes = file.Kind == DataFileKind.Folder || file.Length > SaveFiles.MaxFileBytes
                ? null
                : SaveFiles.Read(file, path);
        }
        // What may not be read just now is no damage, so it is left as it is, and so is all else. The database
        // document fails the opening instead, and the game plays on without the save.
        catch (Exception exception) when (!isDatabase && SaveFiles.IsDiskFailure(exception))
        {
            StopSaving($"{path} cannot be read ({exception.Message})");
            return null;
        }
        // A folder in a node file's place keeps its node from ever being written there, so the node moves instead.
        if (file.Kind == DataFileKind.Folder && !isDatabase)
            throw new UnreadableDocumentException($"{Path.GetFileName(path)}: a folder stands in its place");
        // A folder in the database file's place would refuse every start, and a file too large for a save would
        // fill the memory; either goes aside with the copy, and the file that it blocks is written anew.
        var obstruction = file.Kind == DataFileKind.Folder || file.Length > SaveFiles.MaxFileBytes ? path : null;
        if (file.Length > SaveFiles.MaxFileBytes)
            Log.Warning($"{path} holds {file.Length} bytes, more than any save could, so it counts as damaged");
        var document = bytes is null or [] ? null : Decode(bytes, path);
        if (document is not null && !HasItsShape(documentId, document))
        {
            // The writer always lists the children in an object, so such a document would be saved empty.
            Log.Warning($"{path} does not list its children as a saved document does, so it counts as damaged");
            document = null;
        }
        var isDamaged = document is null && (bytes is not (null or []) || obstruction is not null);
        if (isDatabase && document is not { Count: > 0 })
        {
            // Ids start again from the first, so new nodes would overwrite, or even inherit, the old node files.
            orphanedFiles = DamagedFolder.DataFiles(Folder, NodeFilePattern);
            if (isDamaged || orphanedFiles.Length > 0)
                KeepCopyOf(DamagedFolder.DataFiles(Folder), obstruction);
        }
        else if (isDamaged)
        {
            KeepCopyOf([path], obstruction);
        }
        // Begun now, so that it is done off the main thread long before the first new node needs it.
        if (isDatabase)
            _ = StoredNodeIds;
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
            if (DataFiles.Follow(PasswordPath).Kind != DataFileKind.Folder)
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
        DamagedFolder.MoveAside(Folder, "has no usable password");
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

    private JsonObject? Decode(byte[] bytes, string path)
    {
        try
        {
            var text = StrictUtf8.GetString(SGAesEncrypt.DecryptBytes(bytes, dbPassBytes));
            return JsonNode.Parse(text, refuseDuplicateNames: true) as JsonObject;
        }
        catch (DuplicateNameException exception)
        {
            // Which of the two the game wrote last cannot be told, so neither is taken for the truth.
            Log.Warning($"{path} {exception.Message}, so it counts as damaged");
            return null;
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            Log.Exception(exception);
            return null;
        }
    }

    private Task<IReadOnlySet<long>> ListNodeIds()
    {
        var orphans = orphanedFiles;
        return Task.Run<IReadOnlySet<long>>(() => (Directory.Exists(Folder)
                ? Directory.EnumerateFileSystemEntries(Folder, NodeFilePattern)
                : [])
            .Except(orphans)
            .Select(path => NodeIds.FromDocumentName(Path.GetFileNameWithoutExtension(path)))
            .Where(id => id != SGConstant.defaultNodeId)
            .ToHashSet());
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
