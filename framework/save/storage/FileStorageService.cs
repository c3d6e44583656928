using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarn.JsonSystem;
using Quarn.RxSystem;
using Quarn.SaveGameSystem.Core;

namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>What all file stores share: the folder, change marks, snapshots and the background writer.</summary>
public abstract class FileStorageService : StorageService
{
    /// <summary>Documents go by their node's id. The database document takes the one that no node can have.</summary>
    private protected const long DatabaseDocumentId = SGConstant.defaultNodeId;

    private protected const string PasswordFileName = "dbp.dat";

    private readonly string formatName;
    private readonly WriteSchedule schedule;
    private readonly Disposables disposables = new();
    private readonly HashSet<SGNode> hashSetNodeChanged = [];
    private bool databaseChanged;
    private volatile bool isServiceClosed;
    private volatile bool isUpdatingAllChangesToDisk;
    private volatile bool isStopped;
    private Database database = null!;
    private Task? m_taskUpdateToDisk;
    private CancellationTokenSource? writerStop;

    private protected FileStorageService(string formatName, WriteSchedule schedule)
    {
        this.formatName = formatName;
        this.schedule = schedule;
    }

    public bool IsTaskUpdateToDiskFinished => m_taskUpdateToDisk?.IsCompleted ?? false;

    public bool IsTaskUpdateToDiskFaulted => m_taskUpdateToDisk?.IsFaulted ?? false;

    private protected string Folder { get; private set; } = "";

    private protected string PasswordPath => Path.Combine(Folder, PasswordFileName);

    private protected WriteQueue Queue { get; private set; } = null!;

    private protected bool IsWriting => isUpdatingAllChangesToDisk;

    private protected bool HasPendingChanges
    {
        get
        {
            lock (database.SyncRoot)
                return !isStopped && (databaseChanged || hashSetNodeChanged.Count > 0 || Queue.HasWork);
        }
    }

    private protected abstract string DataFolder { get; }

    private protected abstract string LoadWithoutIdMessage { get; }

    public sealed override void OpenService(Database database)
    {
        if (database.DatabaseId.AsSpan().ContainsAny('/', '\\'))
            throw new ArgumentException($"A database id cannot contain a path separator: {database.DatabaseId}");
        this.database = database;
        Folder = Path.Combine(DataFolder, "SaveGame", formatName, "db." + database.DatabaseId);
        Queue = new WriteQueue(Folder, Store);
        DamagedFolder.ClearPlaceOf(Folder);
        Prepare(database.DatabaseId);
        Queue.BeforeFirstWrite(() => SaveFiles.ClearLeftover(Folder));

        StartThreadUpdateToDisk();
        disposables.Add(QuarnRx.onApplicationPause.Subscribe(OnApplicationPause));
        disposables.Add(QuarnRx.onApplicationQuit.Subscribe(SaveAllChangesImmediately));
        // Quit hooks that run after ours can still change the save.
        GameLoop.Ended += database.CloseDatabase;
    }

    public sealed override void CloseService()
    {
        if (Queue is null || Interlocked.Exchange(ref isServiceClosed, true))
            return;
        GameLoop.Ended -= database.CloseDatabase;
        disposables.Dispose();
        StopThreadUpdateToDisk();
        // A database that failed to load writes nothing: not even what the failed load had marked.
        if (database.IsInitialized)
            TakeSnapshot();
        else
            Queue.Stop();
        Queue.Close();
        if (m_taskUpdateToDisk?.Exception is { } failure)
            Log.Exception(failure.GetBaseException());
    }

    public sealed override void SaveAllChangesImmediately()
    {
        TakeSnapshot();
        Queue.Flush();
    }

    public sealed override JsonNode? LoadDatabaseDataJson(Database database)
    {
        lock (database.SyncRoot)
            return Queue is null ? null : Load(DatabaseDocumentId);
    }

    public sealed override void SetDatabaseChanged(Database database)
    {
        lock (database.SyncRoot)
        {
            databaseChanged = true;
            schedule.NoteChange();
        }
    }

    public sealed override JsonNode? LoadNodeDataJson(SGNode node)
    {
        lock (node.SyncRoot)
            return node.HasNodeId ? Load(node.NodeId) : throw new InvalidOperationException(LoadWithoutIdMessage);
    }

    public sealed override void SetNodeChanged(SGNode node)
    {
        lock (node.SyncRoot)
        {
            if (!node.HasNodeId)
                throw new InvalidOperationException("Không thể set changed cho node không có nodeId");
            hashSetNodeChanged.Add(node);
            schedule.NoteChange();
        }
    }

    public override SavingState SavingState => isStopped ? SavingState.Stopped
        : Queue?.IsFailing == true ? SavingState.Failing
        : SavingState.Saving;

    public void StartThreadUpdateToDisk()
    {
        StopThreadUpdateToDisk();
        var stop = (writerStop = new CancellationTokenSource()).Token;
        // A thread of its own, so that a busy thread pool cannot hold up a save.
        m_taskUpdateToDisk = Task.Factory.StartNew(() => ThreadUpdateToDisk(stop), TaskCreationOptions.LongRunning);
        m_taskUpdateToDisk.ContinueWith(
            task => QuarnRx.RunAction(() => Restart(task.Exception!)), TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>Afterwards only a pause, a quit, a close or an explicit save writes anything.</summary>
    public void StopThreadUpdateToDisk() => writerStop?.Cancel();

    /// <summary>Gets the key, and whatever else a load needs.</summary>
    private protected abstract void Prepare(string databaseId);

    private protected abstract JsonNode? Load(long documentId);

    /// <summary>Writes documents and removes null ones. On failure, what is left in the batch is retried.</summary>
    private protected abstract void Store(Dictionary<long, JsonNode?> batch);

    private protected static string DocumentName(long documentId) =>
        documentId == DatabaseDocumentId ? "db" : "n." + documentId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes nothing more in this run, not even what waits: part of the save could not be read, and a write could
    /// cost what it holds. The next start tries again.
    /// </summary>
    private protected void StopSaving(string reason)
    {
        if (isStopped)
            return;
        isStopped = true;
        Queue.Stop();
        Log.Error($"{reason}. Nothing more is saved in this run, so that nothing of the save is lost; the next start " +
            "tries again");
    }

    private protected string DocumentPath(long documentId) => Path.Combine(Folder, DocumentName(documentId) + ".dat");

    private void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveAllChangesImmediately();
    }

    private void ThreadUpdateToDisk(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            if (schedule.IsDue(Queue.IsFailing))
            {
                if (HasPendingChanges)
                    WriteCycle();
                schedule.NoteWrite();
            }
            stop.WaitHandle.WaitOne(schedule.Period);
            schedule.EndCycle();
        }
    }

    private void WriteCycle()
    {
        isUpdatingAllChangesToDisk = true;
        try
        {
            SaveAllChangesImmediately();
        }
        finally
        {
            isUpdatingAllChangesToDisk = false;
        }
    }

    private void Restart(AggregateException failure)
    {
        if (isServiceClosed)
            return;
        Log.Exception(failure.GetBaseException());
        Log.Info("Thread Update To Disk error -> restart...");
        StartThreadUpdateToDisk();
        Log.Info("Thread Update To Disk restart success");
    }

    // All documents at one moment, or a node document could name an id that the stored sequence has not reached.
    private void TakeSnapshot()
    {
        if (!KnowsStoredIds(out var storedIds))
            return;
        lock (database.SyncRoot)
        {
            if (isStopped)
                return;
            // A new node that took the id of a stored file moves before anything is written.
            database.NodeIds.Settle(storedIds);
            var snapshot = new Dictionary<long, JsonNode?>();
            if (databaseChanged)
                snapshot.Add(DatabaseDocumentId, database.ToJsonNode());
            Action<SGNode> add = node =>
            {
                snapshot.Add(node.NodeId, node.IsDeleted ? null : node.ToJsonNode());
                database.NodeIds.NoteWritten(node.NodeId);
            };
            foreach (var node in hashSetNodeChanged)
                Log.Guard(add, node);
            databaseChanged = false;
            hashSetNodeChanged.Clear();
            Queue.Add(snapshot);
        }
    }

    // The list is made off the main thread while the game starts, and only a write needs to wait for it.
    private bool KnowsStoredIds([NotNullWhen(true)] out IReadOnlySet<long>? storedIds)
    {
        storedIds = null;
        if (isStopped)
            return false;
        try
        {
            storedIds = StoredNodeIds.GetAwaiter().GetResult();
            return true;
        }
        catch (Exception exception) when (SaveFiles.IsDiskFailure(exception))
        {
            // Without it, a new node could take over the file of one that no document read so far names.
            StopSaving($"The files of {Folder} cannot be listed ({exception.Message})");
            return false;
        }
    }
}
