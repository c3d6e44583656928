/*
 * Checks what the game reports to its analytics services: event names and parameters, the user
 * properties refreshed before them, and the money movements that trigger them. Some tests put
 * RecordingAnalytics in place of the SDKs and compare its calls; others read the lines that reach
 * the event log's file. Where the disk has to hang, a named pipe replaces that file, so writing
 * blocks until the test opens the reading end. OpenApp usually goes first and its output is
 * discarded, so that later output holds just the changes under test.
 */
using System.Runtime.InteropServices;
using DataSystem.Money;
using DataSystem.OpenGame;
using Game.Analytics;
using Microsoft.Win32.SafeHandles;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.Services;
using Quarn.UserEventHistorySystem;
using static Game.Analytics.AnalyticsLogEventLibrary;

namespace Tests.Services;

public sealed class GameEventTests : ServicesTest
{
    /// <summary>
    /// The services must be running before a test sends anything.
    /// </summary>
    public GameEventTests() => StartServices();

    [Fact]
    public void Every_event_has_its_name_parameters_destinations_and_refresh()
    {
        // The small revenue separates two formats: Firebase gets the full number 0.000123, while
        // AppsFlyer gets the text "0.0001" with four decimals.
        var paid = new OnAppLovinAdsPaidData
        {
            adSourceName = "net",
            adUnit = "unit",
            adFormat = "INTER",
            revenue = 0.000123,
            currency = "USD",
        };
        // Shared by the two expected forms of the ad revenue event. In the table below, levels are
        // padded to three digits (7 gives "007", 1000 stays), 12.9 coins are cut to 12, and a
        // place or reason that is null or empty is left out.
        const string Ad = "ad_platform='AppLovin' ad_source='net' ad_unit_name='unit' ad_format='INTER'";
        (Action Send, bool Refreshes, string Event, string? Attributed)[] catalogue =
        [
            (OpenApp, true, "open_app", null),
            (() => StartPlayEndlessMode(3), true, "start_play_endless_mode played_count=3L", null),
            (() => EndPlayEndlessMode(3, 9), true, "end_play_endless_mode played_count=3L score=9L", null),
            (() => ReachXScoreInEndlessModeIn24H(150), true, "af_150_point", "af_150_point"),
            (() => StartPlayChallengeMode(7, 2), true, "start_play_challenge_mode level='007' attempt_number=2L", null),
            (() => WinChallengeMode(100, 1), true, "win_challenge_mode level='100' attempt_number=1L", null),
            (() => LoseChallengeMode(1000, 4), true, "lose_challenge_mode level='1000' attempt_number=4L", null),
            (ClickButtonChallengeAtMainMenu, true, "challenge_click", null),
            (CallShowInter, true, "inter_attempt", null),
            (ShowInter, true, "af_inters", "af_inters"),
            (CallShowRewarded, true, "reward_attempt", null),
            (ShowRewarded, true, "af_reward", "af_reward"),
            (ShowAppOpenAds, true, "af_AOA", "af_AOA"),
            (() => AdImpression(paid), false, $"ad_impression {Ad} value=0.000123d currency='USD'",
                $"af_ad_revenue {Ad} value='0.0001' currency='USD'"),
            (() => PlusCoin(12.9m, null, ""), true, "plus_coin amount=12", null),
            (() => MinusCoin(5, "shop", "ball"), false, "minus_coin where='shop' reason='ball' amount=5L", null),
            (() => PlusGem(1, null, "gift"), false, "plus_gem reason='gift' amount=1L", null),
            (() => MinusGem(2, "shop", null), false, "minus_gem where='shop' amount=2L", null),
            (() => StartCampLevel(1), true, "start_level level='001'", null),
            (() => WinCampLevel(2), true, "win_level level='002'", null),
            (() => LoseCampLevel_Running(3), true, "lose_level_running level='003'", null),
            (() => LoseCampLevel_Battle(4), true, "lose_level_battle level='004'", null),
            (() => WinXCampLevelIn24H(5), true, "af_pass_5lv_d0", "af_pass_5lv_d0"),
            (() => WinXCampLevelInLifeTime(6), true, "level_finished6", null),
            (() => WatchedXRewardedIn24H(7), true, "af_rewarded_7_d0", "af_rewarded_7_d0"),
            (BannerAdsImpression, true, "banner_ads_impression", null),
        ];
        var sdks = new RecordingAnalytics();

        foreach (var (send, refreshes, sent, attributed) in catalogue)
        {
            // Sends the properties that are still due and discards them, so the launch count
            // raised next is the one property left to refresh. An event that refreshes then starts
            // its calls with session_count; one that does not starts with the event itself.
            AnalyticsSetUserProperty.SetAll();
            sdks.Take();
            OpenGameDI.IncreaseNumberOfTimeOpenGame();
            send();

            var calls = sdks.Take();
            Assert.Equal(refreshes, calls[0].StartsWith("property session_count"));
            // Once the properties are skipped, nothing but the expected calls may remain: one for
            // Firebase and, where named, one for AppsFlyer.
            Assert.Equal(
                attributed is null ? [$"firebase {sent}"] : [$"firebase {sent}", $"appsflyer {attributed}"],
                calls.SkipWhile(call => call.StartsWith("property")));
        }
    }

    [Fact]
    public void The_first_refresh_sends_every_property_and_the_second_none()
    {
        OpenGameDI.IncreaseNumberOfTimeOpenGame();
        OpenGameDI.IncreaseNumberOfTimeOpenGame();
        // The fraction is cut off, not rounded, so 3.9 is reported as 3.
        UEHistory.PlusAmountToday(UEHLibrary.watch_rewarded_ads, 3.9f);
        UEHistory.PlusAmountToday(UEHLibrary.watch_inter_ads, 4f);
        // Gaining 20 and spending 5 gives a balance of 15, with 5 consumed and 20 in total.
        MoneyDI.Gem.Plus(20);
        MoneyDI.Gem.Minus(5);
        // The coin history is written directly, without a transaction. The balance therefore stays
        // 0 while 30 consumed and 100 in total are reported, which shows that those two come from
        // the history.
        UEHistory.PlusAmountToday(UEHLibrary.minus_coin, 30f);
        UEHistory.PlusAmountToday(UEHLibrary.plus_coin, 100f);
        var sdks = new RecordingAnalytics();

        AnalyticsSetUserProperty.SetAll();
        // Nothing has changed since the first call, so a second set of properties in the result
        // would be a failure.
        AnalyticsSetUserProperty.SetAll();

        Assert.Equal(
            "game_config_id=local session_count=2 login_day_count=1 coin=0 coin_consumed=30 total_coin=100 "
            + "gem=15 gem_consumed=5 total_gem=20 rewarded_watched=3 inter_watched=4",
            string.Join(' ', sdks.Take()).Replace("property ", ""));
    }

    [Fact]
    public void A_coin_gain_is_recorded_after_the_properties_that_it_changed()
    {
        OpenApp();
        // The first launch sends all the properties; dropping them leaves the changes made below.
        SentEvents.Take();

        MoneyDI.Coin.Plus(50, "endless", "bar");
        MoneyDI.Coin.Minus(20);
        // Only 30 coins are left, so this withdrawal fails and must leave no event. The successful
        // one before it sends its event without refreshing the coin property.
        MoneyDI.Coin.Minus(1000);
        MoneyDI.Gem.Plus(2);
        MoneyDI.Gem.Minus(1);

        Assert.Equal(
            [
                """firebase user_property {"coin":"50"}""",
                """firebase user_property {"total_coin":"50"}""",
                """firebase plus_coin {"where":"endless","reason":"bar","amount":50}""",
                """firebase minus_coin {"amount":20}""",
                """firebase plus_gem {"amount":2}""",
                """firebase minus_gem {"amount":1}""",
            ],
            SentEvents.Read());
    }

    [Fact]
    public void A_coin_gain_is_reported_while_the_disk_hangs()
    {
        // Windows has no pipes in the file system, with which to make a disk that hangs.
        if (OperatingSystem.IsWindows()) return;

        using var disk = OpenAppOnAHangingDisk();
        // Should the gain wait for the disk, the timer frees it after ten seconds, so the test
        // fails at the assertion below and does not hang.
        using (new Timer(_ => disk.Resume(), null, TimeSpan.FromSeconds(10), Timeout.InfiniteTimeSpan))
        {
            MoneyDI.Coin.Plus(50);
            Assert.False(disk.IsResumed, "The gain waited for the disk");
        }

        // The write is still stuck, so the gain returned without it.
        Assert.False(EventLog.LastWrite.IsCompleted);
        disk.Resume();
        // The writer has to finish before the lines are read, as ReadLines takes what is there up
        // to the end.
        SentEvents.AwaitWriter();
        Assert.Equal(
            [
                """{"service":"firebase","name":"user_property","parameters":{"coin":"50"}}""",
                """{"service":"firebase","name":"user_property","parameters":{"total_coin":"50"}}""",
                """{"service":"firebase","name":"plus_coin","parameters":{"amount":50}}""",
            ],
            disk.ReadLines());
    }

    [Fact]
    public void A_hanging_disk_holds_a_bounded_backlog_and_says_once_that_it_drops_the_rest()
    {
        if (OperatingSystem.IsWindows()) return;

        using var disk = OpenAppOnAHangingDisk();
        // Exceeds the limit by 100, which would give 100 warnings if each dropped event were
        // reported.
        for (var i = 0; i < EventLog.MaxPendingEvents + 100; i++) EventLog.Append("test", "event");

        Assert.Single(Messages, message => message.StartsWith("Events are dropped while events.jsonl waits"));
        // One more may have been taken by the write that hangs.
        Assert.InRange(disk.ResumeAndCountLines(), EventLog.MaxPendingEvents, EventLog.MaxPendingEvents + 1);
    }

    [Fact]
    public void Money_beyond_32_bits_is_reported_clamped()
    {
        OpenApp();
        var sdks = new RecordingAnalytics();

        // The amount exceeds a 32-bit integer, so the balance, the total and the event each carry
        // the maximum, 2,147,483,647, and no wrapped negative number.
        MoneyDI.Coin.Plus(5_000_000_000);

        Assert.Equal(
            ["property coin=2147483647", "property total_coin=2147483647", "firebase plus_coin amount=2147483647"],
            sdks.Take());
    }

    [Fact]
    public void A_transaction_that_failed_or_is_of_an_unknown_kind_sends_nothing()
    {
        // Both kinds start out as Null. The first emit is stopped by the money kind, the second by
        // the transaction kind, and the third has valid kinds but a result other than Success, so
        // it is ignored without an error.
        var data = new MoneyTransactionData { result = MoneyTransactionResult.Success };
        MoneyDI.onTransaction.Emit(data);
        ExpectError("Chưa code loại money này: Null");
        data.moneyType = MoneyType.Gem;
        MoneyDI.onTransaction.Emit(data);
        ExpectError("Chưa code loại transaction type này: Null");
        (data.transactionType, data.result) = (MoneyTransactionType.Increase, MoneyTransactionResult.Cancel);
        MoneyDI.onTransaction.Emit(data);

        Assert.Empty(SentEvents.Read());
    }

    /// <summary>Opens the app, and from then on the event log's file takes writes but never finishes them.</summary>
    private HangingFile OpenAppOnAHangingDisk()
    {
        // The launch is logged to an ordinary file first. Take must come before the pipe is made,
        // because mkfifo fails if something already exists at the path.
        OpenApp();
        SentEvents.Take();
        return new HangingFile(SentEvents.FilePath);
    }

    /// <summary>A named pipe, which keeps whoever opens it to write waiting until it is resumed.</summary>
    private sealed class HangingFile : IDisposable
    {
        private readonly string path;
        /// <summary>
        /// Null until the pipe is resumed. It can be set on the timer's thread and read on the
        /// test's, hence the Volatile access.
        /// </summary>
        private FileStream? reader;

        public HangingFile(string path)
        {
            this.path = path;
            // The mode is octal, which C# has no literal for: 600 is 384 in decimal and lets the
            // owner alone read and write.
            if (mkfifo(path, Convert.ToUInt32("600", 8)) != 0)
                throw new IOException($"No pipe: error {Marshal.GetLastPInvokeError()}");
        }

        public bool IsResumed => Volatile.Read(ref reader) is not null;

        /// <summary>Opens the reading end without waiting, after which writes go to the pipe's buffer.</summary>
        public void Resume()
        {
            // The value of O_NONBLOCK differs between macOS and Linux. Without the flag, opening
            // the reading end would itself wait for a writer.
            var nonBlocking = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
            lock (path)
            {
                // The timer and the test may both resume. The check under the lock makes the
                // second call do nothing, where it would otherwise open another handle and replace
                // the reader.
                if (reader is not null) return;
                var handle = new SafeFileHandle(open(path, nonBlocking), ownsHandle: true);
                // A buffer size of 1 turns off the stream's own buffering, so a read returns what
                // the pipe holds.
                Volatile.Write(ref reader, new FileStream(handle, FileAccess.Read, bufferSize: 1));
            }
        }

        /// <summary>Resumes, and reads what is written until the writer has nothing more.</summary>
        public int ResumeAndCountLines()
        {
            Resume();
            var (buffer, lines) = (new byte[1 << 16], 0);
            while (true)
            {
                // Taken before the read on purpose. If it were checked after an empty read, the
                // writer could add its last lines and finish in between, and they would go
                // uncounted.
                var isDone = EventLog.LastWrite.IsCompleted;
                var read = ReadAvailable(buffer);
                // Counting line ends keeps the total right even when a read stops in the middle of
                // a line.
                lines += buffer.AsSpan(0, read).Count((byte)'\n');
                if (read > 0) continue;
                if (isDone) return lines;
                Thread.Sleep(1);
            }
        }

        /// <summary>
        /// Needs a resumed pipe, as the reader is null before that, and a writer that has finished,
        /// so that the end of the stream can be reached.
        /// </summary>
        public List<string> ReadLines() =>
            [.. new StreamReader(reader!).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];

        /// <summary>What the pipe holds now, which is nothing while the writer has yet to write.</summary>
        private int ReadAvailable(byte[] buffer)
        {
            try
            {
                return reader!.Read(buffer);
            }
            catch (IOException)
            {
                // A non-blocking read of an empty pipe with a writer attached fails instead of
                // waiting, which here means nothing yet, not an error.
                return 0;
            }
        }

        public void Dispose()
        {
            // A pipe that was never resumed has no reader to close, but its file must still be
            // removed.
            reader?.Dispose();
            File.Delete(path);
        }

        /// <summary>
        /// SetLastError keeps the error number for the exception raised in the constructor.
        /// </summary>
        [DllImport("libc", SetLastError = true)]
        private static extern int mkfifo(string path, uint mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int open(string path, int flags);
    }
}
