/*
 * Keeps the wrapped text of each document in a dictionary by document name, and that dictionary in
 * one file. Prepare gets the key, unwraps and parses the file, and must run before Load, which
 * unwraps only the entry asked for. Store applies a batch to a copy of the dictionary and rewrites
 * the whole file.
 */
using System.Text;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;

namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>A store that keeps all documents in memory and in one file. A damaged file fails the opening.</summary>
public abstract class MergedStorageService : FileStorageService
{
    private readonly MergedFormat format;
    private volatile Dictionary<string, string> dictFileContent = [];
    private byte[] dbPassBytes = [];
    private Task<IReadOnlySet<long>> storedNodeIds = Task.FromResult<IReadOnlySet<long>>(new HashSet<long>());

    private protected MergedStorageService(string formatName, WriteSchedule schedule, MergedFormat format)
        : base(formatName, schedule) => this.format = format;

    private protected sealed override string DataFolder => Application.DataFolder;

    private protected sealed override string LoadWithoutIdMessage => "Không thể load datajson cho node không có nodeId";

    private string FilePath => DocumentPath(DatabaseDocumentId);

    private protected sealed override void Prepare(string databaseId)
    {
        // The key comes first, because unwrapping the file may need it, as may each later Load and
        // Store.
        dbPassBytes = SGAesEncrypt.GetKeyBytes(SgPassManager.GetOrCreateDbPassInFile(PasswordPath, databaseId));
        var text = format.File.Unwrap(SaveFiles.ReadText(FilePath) ?? "", dbPassBytes);
        if (text.Length > 0)
            dictFileContent = format.Table.Parse(text);
        // Taken once from the table just read, so later stores do not alter it. Names that give
        // the default id 0 are left out.
        storedNodeIds = Task.FromResult<IReadOnlySet<long>>(dictFileContent.Keys.Select(NodeIds.FromDocumentName)
            .Where(id => id != SGConstant.defaultNodeId)
            .ToHashSet());
    }

    private protected sealed override JsonNode? Load(long documentId) =>
        dictFileContent.TryGetValue(DocumentName(documentId), out var entry)
            ? JsonNode.Parse(format.Entry.Unwrap(entry, dbPassBytes))
            : null;

    public sealed override Task<IReadOnlySet<long>> StoredNodeIds => storedNodeIds;

    private protected sealed override void Store(Dictionary<long, JsonNode?> batch)
    {
        // The table is replaced, never changed, so loads on other threads need no lock.
        var table = new Dictionary<string, string>(dictFileContent);
        // The batch is left whole, so if the file cannot be replaced, all of it can be applied
        // again with the same result.
        foreach (var (id, document) in batch)
        {
            if (document is null)
                table.Remove(DocumentName(id));
            else
                table[DocumentName(id)] = format.Entry.Wrap(document.ToString(), dbPassBytes);
        }
        dictFileContent = table;
        var text = format.File.Wrap(format.Table.Format(table), dbPassBytes);
        SaveFiles.Replace(FilePath, Encoding.UTF8.GetBytes(text));
    }
}
