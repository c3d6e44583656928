/*
 * Checks how WriteQueue behaves while its writer is stuck, using a fake disk that can be stopped
 * and released. Each round blocks one write, fills the queue past its capacity of 2, then lets the
 * disk answer and waits for the queue to drain.
 */
using System.Collections.Concurrent;
using Quarn.Services;

namespace Tests.Services;

public sealed class WriteQueueTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_hung_disk_holds_only_what_fits_warns_once_a_backlog_and_is_written_to_again_once_it_answers()
    {
        using var disk = new HangingDisk();
        var queue = new WriteQueue<string>(disk.Write, capacity: 2, "Dropped");

        foreach (var round in new[] { "first", "second" })
        {
            disk.Hang();
            queue.Add($"{round} held");
            // The held line must have left the queue first; if it still took up a place, "kept
            // too" would be refused.
            Assert.True(disk.AwaitHeldWrite(Patience));
            string[] later = [$"{round} kept", $"{round} kept too", $"{round} dropped", $"{round} dropped too"];
            Assert.Equal([true, true, false, false], later.Select(queue.Add));

            disk.Answer();
            Assert.True(((IAsyncResult)queue.Drained).AsyncWaitHandle.WaitOne(Patience));
        }

        // Four lines are dropped over two rounds, but draining ends a backlog, so there is one
        // warning for each round.
        Assert.Equal(2, Messages.Count(message => message == "Dropped"));
        Assert.Equal(
            ["first held", "first kept", "first kept too", "second held", "second kept", "second kept too"],
            disk.Written);
    }

    /// <summary>A disk that, once made to hang, keeps every write waiting until it answers.</summary>
    private sealed class HangingDisk : IDisposable
    {
        private readonly ManualResetEventSlim answers = new(true);
        private readonly SemaphoreSlim heldWrites = new(0);

        public ConcurrentQueue<string> Written { get; } = [];

        public void Hang() => answers.Reset();

        public void Answer() => answers.Set();

        public bool AwaitHeldWrite(TimeSpan patience) => heldWrites.Wait(patience);

        public void Write(string line)
        {
            // Signals before blocking, so AwaitHeldWrite returns while the write is still stuck.
            if (!answers.IsSet) heldWrites.Release();
            answers.Wait();
            Written.Enqueue(line);
        }

        public void Dispose()
        {
            // Releases a write that is still waiting, as after a failed assertion, before the
            // event it waits on is disposed.
            Answer();
            answers.Dispose();
            heldWrites.Dispose();
        }
    }
}
