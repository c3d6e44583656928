using System.Collections.Concurrent;
using Quarn.Services;
using Quarn.Services.AppsFlyer;
using Quarn.Services.EngineAnalytics;
using Quarn.Services.Firebase;

namespace Tests.Services;

public sealed class EventLogTests : EngineTest
{
    [Fact]
    public void Every_stand_in_writes_one_line_an_event_in_order_whatever_the_values()
    {
        // JSON has no number for NaN, so it is written as a string, and the line break is escaped
        // to keep the event on one line.
        FirebaseSdk.Analytics.LogEvent("a", new FirebaseParameter("x", double.NaN), new FirebaseParameter("y", "1\n2"));
        AppsFlyerSdk.Current.SendEvent("b", new Dictionary<string, string?> { ["x"] = null });
        EngineAnalyticsSdk.Current.CustomEvent("c");

        Assert.Equal(
            ["""firebase a {"x":"NaN","y":"1\n2"}""", """appsflyer b {"x":null}""", "engine c {}"], SentEvents.Read());
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_one_warning_from_a_worker_and_is_taken_up_again()
    {
        ConcurrentQueue<Thread> triedOn = [];
        Log.Written += _ => triedOn.Enqueue(Thread.CurrentThread);
        // A directory with the file's name makes each attempt to open the file fail until it is
        // deleted.
        Directory.CreateDirectory(SentEvents.FilePath);

        FirebaseSdk.Analytics.LogEvent("lost");
        FirebaseSdk.Analytics.LogEvent("lost too");
        // The warning comes from the worker, so checking earlier could miss it. Two lost events
        // must give one warning.
        SentEvents.AwaitWriter();

        Assert.NotSame(Thread.CurrentThread, Assert.Single(triedOn));
        Assert.StartsWith("Events are dropped while events.jsonl cannot be written", Messages[^1]);
        Directory.Delete(SentEvents.FilePath);
        FirebaseSdk.Analytics.LogEvent("kept");
        Assert.Equal(["firebase kept {}"], SentEvents.Read());
    }

    [Fact]
    public void The_file_is_bounded_and_keeps_the_latest_events()
    {
        var filler = new FirebaseParameter("filler", new string('x', EventLog.MaxFileBytes / 4));
        // Each event fills a quarter of the limit, so 30 of them come to about 7.5 times
        // MaxFileBytes. The files left may total three times at most.
        for (var i = 0; i < 30; i++) FirebaseSdk.Analytics.LogEvent($"event_{i}", filler);

        Assert.StartsWith("firebase event_29 ", SentEvents.Read()[^1]);
        var files = new DirectoryInfo(Application.DataFolder).GetFiles("events.*");
        Assert.InRange(files.Sum(file => file.Length), EventLog.MaxFileBytes, 3 * EventLog.MaxFileBytes);
    }
}
