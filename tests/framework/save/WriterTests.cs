/*
 * Exercises the writing side of the save system: when pending changes reach storage, and what
 * happens when a disk refuses, stalls or recovers while the game goes on. Most tests work on real
 * files, blocking a path through Obstruct or with a plain file where a folder belongs, and then
 * lifting the block. The timing tests use ScriptedStorage instead, which keeps the inherited
 * writer but replaces Store, so the first write can block or throw on demand. Because writes can
 * run on another thread, tests wait for a message, an event or a thread's end before they look at
 * the result.
 */
using System.Collections.Concurrent;
using Quarn.JsonSystem;
using Quarn.RxSystem;
using Quarn.SaveGameSystem;
using Quarn.SaveGameSystem.StorageServices;

namespace Tests.Saving;

public sealed class WriterTests : SaveTest
{
    [Theory, MemberData(nameof(Formats))]
    public void Pausing_and_quitting_write_what_is_pending(string format)
    {
        // Without the writer, a value lands only when one of the events below causes a save, so
        // each check shows which event wrote it.
        var coins = Open(format, withWriter: false)["wallet"]["coins"];
        coins.SetInt(1);
        Send(PlatformEventKind.Pause);
        coins.SetInt(2);
        Send(PlatformEventKind.Resume);
        // The value is already 2 in memory: the pause wrote 1, and resuming must write nothing.
        Assert.Equal(1, Stored(format, "wallet", "coins"));

        QuarnRx.onApplicationQuit.Emit();
        Assert.Equal(2, Stored(format, "wallet", "coins"));

        // A change made by a quit handler must still land, so 3 has to be stored once Quit
        // returns.
        QuarnRx.onApplicationQuit.Subscribe(() => coins.SetInt(3));
        GameLoop.Quit();
        Assert.Equal(3, Stored(format, "wallet", "coins"));
    }

    [Theory, MemberData(nameof(Formats))]
    public void A_disk_that_fails_and_recovers_is_reported_once_and_ends_with_the_latest_values(string format)
    {
        InstallFixture(format);
        var database = Open(format);
        // Obstruct returns the action that lifts the block, which lets the test decide when
        // writing can succeed again.
        var repair = Obstruct(FilePath("db.dat", format));
        database["early"]["value"].SetInt(1);
        for (var coins = 1; coins <= 5; coins++)
        {
            database["all"]["coins"].SetInt(coins);
            database.SaveAllChangesImmediately();
        }
        // The db.dat entry is dropped from the expected side only. The folder must otherwise match
        // the fixture, so five failed saves have neither altered the other files nor left new
        // ones.
        Assert.Equal(
            Contents(FixtureFolder(format)).Where(file => !file.StartsWith("db.dat ")), Contents(Folder(format)));
        // The answer during a failure depends on the format: true for Split, false for the rest.
        Assert.Equal(format == Split, database.HasChangesNeedWriteToStorage());

        repair();
        // No save is requested after the repair, so the writer has to retry by itself; its
        // recovery message tells when the files can be read.
        AwaitThreads(() => Messages.Any(message => message.EndsWith("works again")));

        Assert.Equal((1, 5), (Stored(format, "early", "value"), Stored(format, "all", "coins")));
        ExpectError("Cannot save to " + Folder(format));
        // Five failed saves must give a single error, not one for each attempt.
        Assert.Equal(1, ErrorCount);
    }

    [Fact]
    public void A_first_start_in_a_folder_that_refuses_writing_plays_on_and_saves_later()
    {
        var inTheWay = Path.Combine(Platform.DataFolder, "SaveGame");
        // A plain file at the folder's path keeps the folder from being created.
        File.WriteAllText(inTheWay, "");
        SaveGame.Default["wallet"]["coins"].SetInt(9);
        SaveGame.Default.SaveAllChangesImmediately();
        ExpectError("Cannot save to");

        File.Delete(inTheWay);
        // Logging out with the way clear must write the 9, which is then read back through
        // SaveGame.Default; the error count stays at 1.
        SaveGame.Logout();
        Assert.Equal((9, 1), (SaveGame.Default["wallet"]["coins"].IntValue, ErrorCount));
    }

    [Fact]
    public void A_close_that_cannot_save_says_so_and_leaves_what_stands_in_the_way()
    {
        var inTheWay = Path.GetDirectoryName(Folder())!;
        // WriteAllText creates no folders, so the parent has to exist before the blocking file can
        // be put there.
        Directory.CreateDirectory(Path.GetDirectoryName(inTheWay)!);
        File.WriteAllText(inTheWay, "not a folder");
        SaveGame.Default["coins"].SetInt(9);
        SaveGame.Logout();

        Assert.Equal("not a folder", File.ReadAllText(inTheWay));
        ExpectError("Cannot save to");
        Assert.Single(Messages, message => message.Contains("closed with changes that could not be written"));
    }

    [Fact]
    public void No_node_document_is_written_before_the_id_sequence_and_none_waits_for_another()
    {
        var database = Open(withWriter: false);
        var repair = Obstruct(FilePath("db.dat"));
        database["a"]["b"]["c"].SetInt(1);
        database.SaveAllChangesImmediately();
        // A node file that landed ahead of db.dat would bear an id that the stored sequence does
        // not cover yet.
        Assert.Empty(Directory.GetFiles(Folder(), "n.*"));

        repair();
        repair = Obstruct(FilePath("n.101.dat"));
        database.SaveAllChangesImmediately();
        // With n.101 blocked, n.102 must be written all the same: one failing document does not
        // hold up the rest of the batch.
        Assert.True(File.Exists(FilePath("n.102.dat")));

        repair();
        Assert.Equal(1, Reopen(database)["a"]["b"]["c"].IntValue);
        ExpectError("Cannot save to");
    }

    [Theory, MemberData(nameof(Formats))]
    public void Two_threads_that_write_and_save_at_once_lose_nothing(string format)
    {
        const int Rounds = 500;
        var database = Open(format);
        Parallel.For(0, 2, thread =>
        {
            for (var round = 1; round <= Rounds; round++)
            {
                // Thread 0 adds 1 to 500 and thread 1 adds 501 to 1000, so a lost or doubled value
                // shows up in the sorted comparison with 1 to 1000.
                database["list"].AddChildValue(thread * Rounds + round);
                // The rounds cycle through slots 0 to 4. Round 500 falls in slot 0, which must
                // therefore end at 500 for both threads.
                database["threads"][thread][round % 5].SetInt(round);
                if (round % 50 == 0)
                    database.SaveAllChangesImmediately();
            }
        });
        var reopened = Reopen(database, format);

        Assert.Equal(Enumerable.Range(1, 2 * Rounds), reopened["list"].Select(child => child.IntValue).Order());
        Assert.Equal([Rounds, Rounds], reopened["threads"].Select(thread => thread[0].IntValue));
    }

    [Theory, InlineData(true, false), InlineData(true, true), InlineData(false, false)]
    public void A_stalled_disk_holds_up_a_save_but_no_change_and_the_newest_snapshot_lands_last(
        bool changeAndClose, bool stalledWriteFails)
    {
        AllowError("disk gone");
        using ManualResetEventSlim stalled = new(), released = new();
        // The first Store call signals that it has begun, then blocks until the test releases it,
        // and in one case fails afterwards.
        var storage = new ScriptedStorage(() =>
        {
            stalled.Set();
            released.Wait();
            if (stalledWriteFails)
                throw new IOException("disk gone");
        });
        var node = storage.Open()["n"];
        stalled.Wait();
        // The batch under way counts as running and no longer as pending.
        Assert.Equal((true, false), (storage.HasRunningProcess(), storage.HasChangesNeedWriteToStorage()));

        // A save with nothing new to write must wait for the write under way all the same.
        if (changeAndClose)
            node.SetInt(2);
        var saving = new Thread(changeAndClose ? node.Database.CloseDatabase : node.Database.SaveAllChangesImmediately);
        saving.Start();
        // False means the call was still blocked after 100 ms. It is asserted only after the
        // release, so a failed assertion leaves no thread waiting.
        var returnedEarly = saving.Join(100);
        released.Set();
        saving.Join();

        Assert.False(returnedEarly);
        // A first write that fails records nothing, so in that case too the match has to come from
        // a later write.
        Assert.Equal(node.Database.ToJson(), storage.LastWritten);
    }

    [Fact]
    public void A_writer_that_dies_is_replaced_and_its_batch_is_still_written()
    {
        var storage = new ScriptedStorage(() => throw new InvalidOperationException("broken writer"));
        var database = storage.Open();
        database.AddChild();

        // The first Store throws before it records anything, so a match proves that the batch was
        // kept and handed to the replacement writer.
        AwaitThreads(() => storage.LastWritten == database.ToJson());
        ExpectError("broken writer");
        Assert.Equal(
            ["broken writer", "Thread Update To Disk error -> restart...", "Thread Update To Disk restart success"],
            Messages.TakeLast(3));
    }

    /// <summary>
    /// The expected numbers are the cycles that write. On the standard schedule a lone change in
    /// cycle 0 is written in cycle 2, while unbroken changes force a write at 6, 12 and 18. The
    /// brisk one writes a lone change in cycle 1 and a steady stream at 10 and 20.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { 2 })]
    [InlineData(false, 20, new[] { 6, 12, 18 })]
    [InlineData(true, 1, new[] { 1 })]
    [InlineData(true, 25, new[] { 10, 20 })]
    public void A_burst_of_changes_is_gathered_but_not_for_ever(bool brisk, int busyCycles, int[] expected)
    {
        var schedule = brisk ? WriteSchedule.Brisk() : WriteSchedule.Standard();
        List<int> writes = [];
        // EndCycle sits in the loop's iterator, so it also runs for cycles that leave through
        // continue.
        for (var cycle = 0; writes.Count < expected.Length; cycle++, schedule.EndCycle())
        {
            if (cycle < busyCycles)
                schedule.NoteChange();
            if (!schedule.IsDue(diskIsFailing: false))
                continue;
            writes.Add(cycle);
            schedule.NoteWrite();
        }
        Assert.Equal(expected, writes);
    }

    [Fact]
    public void A_new_node_takes_its_id_while_the_files_are_listed_and_moves_off_one_that_a_file_bears_before_writing()
    {
        var listing = new TaskCompletionSource<IReadOnlySet<long>>();
        var storage = new ScriptedStorage(() => { }) { Listing = listing.Task };
        var database = storage.Open();

        // Should it wait for the listing, on a hanging disk, it would wait here for good.
        var change = Task.Run(() => database["new"]["value"].SetInt(1));
        Assert.True(SpinWait.SpinUntil(() => change.IsCompletedSuccessfully, TimeSpan.FromSeconds(30)));
        Assert.Equal(101, database["new"].NodeId);
        // Only now does the listing reveal that a file bears 101, so the node must move to 102
        // before its first write.
        listing.SetResult(new HashSet<long> { 101 });
        database.SaveAllChangesImmediately();

        Assert.Equal(102, database["new"].NodeId);
        Assert.Contains("\"nId\":102", storage.LastWritten);
        Assert.DoesNotContain(101, storage.WrittenIds);
    }

    /// <summary>The real writer over a pretended disk, whose first write misbehaves.</summary>
    private sealed class ScriptedStorage(Action atFirstWrite) : FileStorageService("Scripted", WriteSchedule.Standard())
    {
        /// <summary>
        /// Store may run on the writer's thread while a test reads the ids, hence a concurrent
        /// collection.
        /// </summary>
        private readonly ConcurrentQueue<long> writtenIds = [];
        private int writes;

        public string? LastWritten { get; private set; }

        public IEnumerable<long> WrittenIds => writtenIds;

        /// <summary>The ids that the pretended files bear, once they are listed.</summary>
        public Task<IReadOnlySet<long>> Listing { get; init; } = Task.FromResult<IReadOnlySet<long>>(new HashSet<long>());

        public override Task<IReadOnlySet<long>> StoredNodeIds => Listing;

        private protected override string DataFolder => Application.DataFolder;
        private protected override string LoadWithoutIdMessage => "";

        public Database Open()
        {
            var database = new Database("0", this);
            database.OpenDatabase();
            return database;
        }

        public override bool HasRunningProcess() => IsWriting;

        public override bool HasChangesNeedWriteToStorage() => HasPendingChanges;

        private protected override void Prepare(string databaseId) { }

        /// <summary>
        /// Finding no document makes each database start empty.
        /// </summary>
        private protected override JsonNode? Load(long documentId) => null;

        private protected override void Store(Dictionary<long, JsonNode?> batch)
        {
            // The count rises before the action runs, so a throwing action spoils only the first
            // write, and that write leaves no trace in the recorded ids or LastWritten.
            if (writes++ == 0)
                atFirstWrite();
            foreach (var id in batch.Keys) writtenIds.Enqueue(id);
            // The indexer throws if the database's own document is missing, so each batch that
            // gets here must contain it.
            LastWritten = batch[DatabaseDocumentId]!.ToString();
        }
    }
}
