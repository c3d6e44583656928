using Quarn.JsonSystem;

namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>
/// Keeps a database in memory only, for a save that could not be opened: it reads nothing and writes nothing, so the
/// save stays as it is for the next start to try again.
/// </summary>
public sealed class UnsavedStorageService : StorageService
{
    public override SavingState SavingState => SavingState.Unavailable;

    public override void OpenService(Database database)
    {
    }

    public override void CloseService()
    {
    }

    public override void SaveAllChangesImmediately()
    {
    }

    public override JsonNode? LoadDatabaseDataJson(Database database) => null;

    public override void SetDatabaseChanged(Database database)
    {
    }

    public override JsonNode? LoadNodeDataJson(SGNode node) => node.HasNodeId
        ? null
        : throw new InvalidOperationException("Không thể load dataJson cho node không có nodeId");

    public override JsonNode? LoadNodeDataJsonNoLock(long nodeId) => null;

    public override void SetNodeChanged(SGNode node)
    {
        if (!node.HasNodeId)
            throw new InvalidOperationException("Không thể set changed cho node không có nodeId");
    }
}
