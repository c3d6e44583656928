/*
 * Kills a separate process in the middle of its saving, twelve times over the same data folder,
 * and checks after each kill that the save still opens whole. The writer prints each version it
 * has saved; the last one printed is the least that may be found on disk. The next writer
 * continues from what the previous kill left.
 */
using System.Diagnostics;
using Quarn.SaveGameSystem;

namespace Tests.Saving;

public sealed class KillTests : SaveTest
{
    private const int Kills = 12;

    [Fact]
    public void A_process_killed_while_it_writes_leaves_whole_documents_and_unique_ids()
    {
        for (var kill = 0; kill < Kills; kill++)
        {
            var confirmed = RunAndKillWriter();
            var database = SaveGame.Login();

            Assert.All(database["copies"], document =>
            {
                // A document written in part would lack values or mix two versions. Its single
                // version may be newer than the confirmed one, because the kill can fall between
                // saving and reporting.
                Assert.Equal(EndlessWriter.ValuesPerDocument, document.ChildCount);
                var version = Assert.Single(document.Select(value => value.IntValue).Distinct());
                Assert.InRange(version, confirmed, database["version"].IntValue);
            });
            List<long> ids = [.. Ids(database)];
            Assert.Distinct(ids);
            Assert.All(ids, id => Assert.InRange(id, 101, database.NodeIdSeq));
            Assert.Empty(AsideFolders);
            SaveGame.Logout();
            // What the kill left of a write is gone once the save has closed, which flushes it.
            Assert.Empty(Directory.GetFiles(Folder(), "*.tmp"));
        }
    }

    /// <summary>Returns the last version that the writer reported as saved.</summary>
    private int RunAndKillWriter()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(EndlessWriter).Assembly.Location, Platform.DataFolder])
        {
            RedirectStandardOutput = true,
        };
        using var writer = Process.Start(start)!;
        // Waiting for one line ensures that at least one version is confirmed; the random pause
        // then moves the kill to different points of the writing.
        var first = writer.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(80));
        writer.Kill();
        writer.WaitForExit();

        Assert.NotNull(first);
        // What follows the last line break is empty or a number cut short, so it is dropped:
        // "7\n8\n9" gives 8.
        return $"{first}\n{writer.StandardOutput.ReadToEnd()}".Split('\n').SkipLast(1).Max(int.Parse);
    }

    private static IEnumerable<long> Ids(SGContainer container) =>
        container.Where(child => child.HasNodeId).SelectMany(child => Ids(child).Prepend(child.NodeId));
}
