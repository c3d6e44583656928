/*
 * Drives the remote configuration manager against a scripted Firebase, whose fetch and activation
 * calls end when and how a test decides. AddManager puts the Firebase service and the manager on
 * one object, and start-up, fetching and the timeouts then advance as the test steps frames or
 * runs time. Results are read through the manager's static methods and through GameConfigLibrary,
 * which falls back to declared defaults until a fetch has succeeded. Failures are expected both as
 * a status and as a logged error, and each test names the errors it allows.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Analytics;
using Quarn.RemoteConfigSystem;
using Quarn.RemoteConfigSystem.RemoteConfigServices;
using Quarn.RxSystem;
using Quarn.Services.Firebase;

namespace Tests.Services;

public sealed class RemoteConfigManagerTests : EngineTest
{
    private readonly ScriptedFirebase firebase = new();

    [Fact]
    public void A_slow_fetch_outlasts_every_wait_and_its_values_still_apply_for_good()
    {
        AddManager();
        // The call itself completes, but a pending status means the data is not there yet, so the
        // manager has to keep watching the status instead of activating.
        firebase.LastFetchStatus = LastFetchStatus.Pending;
        firebase.Fetch.End();
        firebase.Activation.End();
        var bounded = RemoteConfigManager.GetWaitTokenFetchConfig(3);
        RunFor(7);

        // A wait limited to 3 seconds ends with the status of that moment, Fetching, and does not
        // cancel the fetch. The default of 30 stays in force.
        Assert.Equal((FetchConfigStatus.Fetching, 30), (bounded.Result, GameConfigLibrary.interInterval));
        // The cache expiration comes from the 12 expiredMinutes set in AddManager. Activation must
        // not be called before the fetch has succeeded.
        Assert.Equal((TimeSpan.FromMinutes(12), 0), (firebase.CacheExpiration, firebase.Activation.Calls));
        Assert.Single(Messages, message => message.Contains("fetch pending by unknown another"));
        ExpectError("GameConfigManager.Init - Wait RemoteConfigManager fetch timeout");

        firebase.LastFetchStatus = LastFetchStatus.Success;
        RunFor(0.4);
        Assert.Equal(FetchConfigStatus.FetchSuccess, RemoteConfigManager.GetWaitTokenFetchConfig(3).Result);
        Assert.Equal((45, 100), (GameConfigLibrary.interInterval, GameConfigLibrary.showInterPerScore));

        firebase.InterInterval = (1L << 32) + 1;
        // A value once read is kept, so the change in the back end is not seen until the key's
        // default is removed and declared again.
        Assert.Equal(45, GameConfigLibrary.interInterval);
        Assert.True(RemoteConfigManager.RemoveDefaultConfig("inter_interval"));
        RemoteConfigManager.AddDefaultConfig("inter_interval", 30);
        // The back end holds a long, and reading it as an int keeps the low 32 bits: 2^32 + 1
        // becomes 1.
        Assert.Equal(1, GameConfigLibrary.interInterval);
    }

    /// <summary>
    /// Each row breaks one stage in one way: the fetch task, the fetch status or the activation.
    /// The last argument is the log line specific to that break; the general failure line is
    /// expected for all rows.
    /// </summary>
    [Theory]
    [InlineData(Ending.Faults, LastFetchStatus.Success, Ending.Completes, "fetch broke")]
    [InlineData(Ending.Throws, LastFetchStatus.Success, Ending.Completes, "fetch broke")]
    [InlineData(Ending.IsCanceled, LastFetchStatus.Success, Ending.Completes, "fetchTask is canceled")]
    [InlineData(Ending.Completes, LastFetchStatus.Failure, Ending.Completes, "fetch failed: Throttled")]
    [InlineData(Ending.Completes, LastFetchStatus.Success, Ending.Faults, "activation broke")]
    [InlineData(Ending.Completes, LastFetchStatus.Success, Ending.Throws, "activation broke")]
    [InlineData(Ending.Completes, LastFetchStatus.Success, Ending.IsCanceled, "ActivateTask Canceled")]
    public void A_failed_fetch_leaves_the_defaults_and_is_not_tried_again(
        Ending fetch, LastFetchStatus status, Ending activation, string error)
    {
        (firebase.Fetch.Ending, firebase.LastFetchStatus, firebase.Activation.Ending) = (fetch, status, activation);
        AddManager();
        // Frames run before the scripted calls are ended, so the manager is already waiting on the
        // fetch when it completes, and again afterwards so that the outcome can travel through.
        Step(10);
        firebase.Fetch.End();
        firebase.Activation.End();
        Step(10);

        // A finished fetch is final: asking again returns the same token with its failure, and the
        // back end has been called once.
        Assert.Same(RemoteConfigManager.GetWaitTokenFetchConfig(), RemoteConfigManager.FetchConfig());
        Assert.Equal(FetchConfigStatus.FetchFailed, RemoteConfigManager.FetchConfig().Result);
        Assert.Equal((30, 1), (GameConfigLibrary.interInterval, firebase.Fetch.Calls));
        ExpectError(error);
        ExpectError("RemoteConfigManager fetch failed");
    }

    [Fact]
    public void Without_Firebase_nothing_is_fetched_and_the_game_says_so_after_a_minute()
    {
        firebase.App = null;
        AddManager();
        // The game's own wait expires after a minute; checking at 59 and at 61 seconds brackets it
        // without depending on the exact frame.
        RunFor(59);
        Assert.DoesNotContain(Messages, message => message.Contains("timeout"));
        RunFor(2);

        Assert.Equal((InitStatus.InitFailed, 0), (RemoteConfigManager.wtInit.Result, firebase.Fetch.Calls));
        ExpectError("no app");
        ExpectError("GameConfigManager.Init - Wait RemoteConfigManager start fetch -> timeout");
    }

    [Fact]
    public void A_back_end_that_throws_as_it_starts_fails_the_start_up()
    {
        var manager = AddManager();
        // Replaced before the first step, since the manager uses the service only once frames run.
        // The exception from Initialize must become a failed status and a logged error, not escape
        // into the frame loop.
        manager.remoteConfigService = manager.SceneObject.AddComponent<BrokenSource>();
        Step(3);

        Assert.Equal(InitStatus.InitFailed, RemoteConfigManager.wtInit.Result);
        ExpectError("start broke");
    }

    /// <summary>
    /// Both refusals return a failed token, yet the status stays NotFetch. That matters because a
    /// real fetch is granted once, so a call made too early must not consume it.
    /// </summary>
    [Fact]
    public void A_fetch_without_a_manager_or_a_back_end_fails_without_using_up_the_one_fetch()
    {
        Assert.Equal(FetchConfigStatus.FetchFailed, RemoteConfigManager.FetchConfig().Result);
        ExpectError("FetchConfigManager Instance not exist");
        new SceneObject("Config").AddComponent<RemoteConfigManager>();
        Step();
        ExpectError("RemoteConfigManager init failed: remoteConfigService is null");

        Assert.Equal(FetchConfigStatus.FetchFailed, RemoteConfigManager.FetchConfig().Result);
        ExpectError("FetchConfigManager remoteConfigService is null");
        Assert.Equal(FetchConfigStatus.NotFetch, RemoteConfigManager.FetchConfigStatus);
    }

    [Fact]
    public void With_automatic_fetching_off_the_manager_waits_to_be_asked()
    {
        AddManager().autoFetchConfig = false;
        Step(10);
        Assert.Equal((InitStatus.InitSuccess, 0), (RemoteConfigManager.InitStatus, firebase.Fetch.Calls));

        // Asking starts the fetch within the call, so the back end counts it at once, while the
        // token stays open because the scripted fetch has not been ended.
        Assert.False(RemoteConfigManager.FetchConfig().IsFinished);
        Assert.Equal(1, firebase.Fetch.Calls);
    }

    [Fact]
    public void A_key_needs_one_default_which_fixes_its_type()
    {
        // The null entry is refused with a logged error, but the rest of the collection is still
        // taken over. The first default for a key wins, so adding 2 for "b" fails and 1 remains.
        RemoteConfigManager.SetDefaultConfigCollection(new Dictionary<string, object> { ["a"] = null!, ["b"] = 1 });
        Assert.False(RemoteConfigManager.AddDefaultConfig("b", 2));

        ExpectError("Default config value cannot null: a");
        ExpectError("ConfigKey already exists in list default config: b");
        Assert.Equal(1, RemoteConfigManager.GetValue<int>("b"));
        // The type of the default fixes what may be read: "b" was declared with an int, so asking
        // for a bool throws instead of converting.
        Assert.Equal(
            "Incorrect value type of key: b  -  The type declared in default is: Int32",
            Record.Exception(() => RemoteConfigManager.GetValue<bool>("b")).Message);
        // No manager was added here and no default was declared for this key, so even the game's
        // own accessor throws.
        Assert.Equal(
            "The default value has not been declared for this key: inter_interval",
            Record.Exception(() => GameConfigLibrary.interInterval).Message);
    }

    private RemoteConfigManager AddManager()
    {
        // Lets the dependency check succeed. The remaining outcomes are scripted by the tests,
        // some before and some after this call.
        firebase.Check.End(DependencyStatus.Available);
        var host = new SceneObject("Config");
        var service = host.AddComponent(new FirebaseRemoteConfigService { expiredMinutes = 12 });
        return host.AddComponent(new RemoteConfigManager { remoteConfigService = service });
    }

    /// <summary>
    /// Fails in Initialize. The other members throw a different exception, so a manager that went
    /// on to fetch or read after the failed start would not pass unnoticed.
    /// </summary>
    private sealed class BrokenSource : RemoteConfigService
    {
        public override WaitToken<bool> Initialize() => throw new InvalidOperationException("start broke");

        public override WaitToken<bool> FetchConfig() => throw new NotSupportedException();

        public override bool TryGetValue<T>(string configKey, [NotNullWhen(true)] out T? configValue)
            where T : default => throw new NotSupportedException();
    }
}
