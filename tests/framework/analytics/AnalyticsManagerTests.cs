/*
 * Runs AnalyticsManager with an engine back end and a Firebase back end, both writing into one
 * recorder. Tests about start-up call AddManager and step time themselves; the others call
 * StartManager, since events logged before initialization ends are dropped. Each event goes to the
 * back ends in list order, so its engine line is expected before its Firebase line.
 */
using Quarn.AnalyticsSystem;
using Quarn.AnalyticsSystem.EngineAnalyticsService;
using Quarn.AnalyticsSystem.Example;
using Quarn.AnalyticsSystem.FirebaseAnalyticsService;
using Quarn.RxSystem;
using Quarn.Services.Firebase;

namespace Tests.Services;

public sealed class AnalyticsManagerTests : EngineTest
{
    private readonly RecordingAnalytics sdks = new();

    [Fact]
    public void Events_are_lost_until_Firebase_has_answered_even_if_with_a_failure()
    {
        var firebase = new ScriptedFirebase();
        AnalyticsManager.LogEvent("early");
        ExpectError("AnalyticsManager Instance not exist");
        var manager = AddManager();
        var bounded = manager.GetWaitTokenInit(3);
        RunFor(3);
        Assert.False(bounded.IsFinished);
        // The bounded token gives up a few frames after its 3 seconds and reports Initing, while
        // the manager goes on waiting for Firebase.
        Step(7);
        Assert.Equal(InitStatus.Initing, bounded.Result);
        AnalyticsManager.LogEvent("early");
        ExpectError("AnalyticsManager not init success");

        // Even a negative answer ends the wait: the error is logged, but start-up counts as a
        // success and the next event reaches both back ends.
        firebase.Check.End(DependencyStatus.UnavailableOther);
        RunUntil(() => manager.wtInit.IsFinished);
        AnalyticsManager.LogEvent("late");

        ExpectError("DependencyStatus is not available");
        Assert.Equal(InitStatus.InitSuccess, manager.GetWaitTokenInit(3).Result);
        Assert.True(sdks.IsCollecting);
        Assert.Equal(["engine late", "firebase late"], sdks.Take());
    }

    [Fact]
    public void A_missing_back_end_fails_the_start_up_for_good()
    {
        var manager = AddManager();
        // Added before the first frame, so start-up meets the null entry. The later Init call does
        // not retry; it only reports the earlier failure.
        manager.listAnalyticsService.Add(null!);
        Step(3);
        manager.Init();
        AnalyticsManager.LogEvent("lost");

        Assert.Equal(InitStatus.InitFailed, manager.wtInit.Result);
        Assert.Contains("AnalyticsManager init failed before", Messages);
        ExpectError("AnalyticsManager init failed: list service contains null service");
        ExpectError("AnalyticsManager not init success");
        Assert.Empty(sdks.Take());
    }

    [Fact]
    public void A_back_end_that_throws_as_it_starts_does_not_hold_up_the_others()
    {
        var manager = AddManager();
        // Placed first, so its exception comes before the other two have been started.
        manager.listAnalyticsService.Insert(0, manager.SceneObject.AddComponent<BrokenBackEnd>());
        RunUntil(() => manager.wtInit.IsFinished);
        AnalyticsManager.LogEvent("sent");

        ExpectError("start broke");
        Assert.Equal(["engine sent", "firebase sent"], sdks.Take());
    }

    [Fact]
    public void Each_back_end_gets_the_types_that_it_takes()
    {
        StartManager();
        AnalyticsManager.LogEvent("a", "i", 1);
        AnalyticsManager.LogEvent("b", "f", 0.5f);
        AnalyticsManager.LogEvent("c", new List<ParameterObject>());
        // Within a list Firebase receives the int as a long and the float as a double, hence i=1L
        // and f=3d, although the lone int of event "a" stays i=1. The engine back end keeps each
        // type.
        AnalyticsManager.LogEvent("d", [new("i", 1), new("l", 2L), new("f", 3f), new("d", 4d), new("s", "5")]);

        Assert.Equal(
            [
                "engine a i=1", "firebase a i=1",
                "engine b f=0.5f", "firebase b f=0.5d",
                "engine c", "firebase c",
                "engine d i=1 l=2L f=3f d=4d s='5'", "firebase d i=1L l=2L f=3d d=4d s='5'",
            ],
            sdks.Take());
    }

    [Fact]
    public void A_call_that_breaks_a_rule_logs_that_rule_and_sends_nothing()
    {
        // A null rule means the call is allowed and logs nothing, as with an empty dictionary.
        // Where several rules are broken the first one checked wins: three empty strings report
        // the event name, and a list stops at its first bad entry.
        StartManager();
        (Action Call, string? Rule)[] cases =
        [
            (() => AnalyticsManager.LogEvent("", "", ""), "Event name cannot empty"),
            (() => AnalyticsManager.LogEvent("e", (ParameterObject)null!), "Parameter cannot null"),
            (() => AnalyticsManager.LogEvent("e", "", ""), "Parameter name cannot empty"),
            (() => AnalyticsManager.LogEvent("e", "p", null!), "Parameter value cannot null: p"),
            (() => AnalyticsManager.LogEvent("e", [new("p", ""), null!]), "Parameter string value cannot empty: p"),
            (() => AnalyticsManager.LogEvent("e", (List<ParameterObject>)null!), "ListParameter cannot null"),
            (() => LogDictionary(null!), "DictParameter cannot null"),
            (() => LogDictionary(new() { ["a"] = 1, ["b"] = "" }), "Parameter string value cannot empty: b"),
            (() => LogDictionary([]), null),
            (() => AnalyticsManager.SetUserProperty("", ""), "UserProperty name cannot empty"),
            (() => AnalyticsManager.SetUserProperty("p", ""), "UserProperty value cannot empty: p"),
        ];
        AllowError("AnalyticsManager - ");

        foreach (var (call, rule) in cases)
        {
            // Comparing everything logged after this mark shows that a call reports exactly one
            // rule, not merely that the rule appears.
            var before = Messages.Count;
            call();
            Assert.Equal(rule is null ? [] : [$"AnalyticsManager - {rule}"], Messages.Skip(before));
        }

        Assert.Empty(sdks.Take());

        // The typed parameter tells the compiler that null, new() and [] mean a dictionary here;
        // passed straight to LogEvent they would not select that overload.
        static void LogDictionary(Dictionary<string, object> parameters) => AnalyticsManager.LogEvent("e", parameters);
    }

    [Fact]
    public void Both_back_ends_refuse_a_boolean()
    {
        StartManager();
        AnalyticsManager.LogEvent("one", [new("on", true)]);
        AnalyticsManager.LogEvent("two", [new("n", 1), new("on", true)]);

        Assert.Empty(sdks.Take());
        // The engine back end answers first for each event. A list of one parameter makes Firebase
        // log an error, while a list of two gives information entries only. The valid "n" is not
        // sent on its own either.
        Assert.Equal(
            [LogLevel.Info, LogLevel.Error, LogLevel.Info, LogLevel.Info],
            Logs.Where(entry => entry.Message.EndsWith("do not support valueType: Boolean")).Select(e => e.Level));
        ExpectError("FirebaseAnalyticsServices do not support");
    }

    [Fact]
    public void A_back_end_that_throws_does_not_stop_the_next()
    {
        StartManager();
        // The repeated name makes the engine back end throw on a duplicate key, whereas Firebase
        // accepts both values.
        AnalyticsManager.LogEvent("twice", [new("n", 1), new("n", 2)]);

        ExpectError("same key");
        Assert.Equal(["firebase twice n=1L n=2L"], sdks.Take());
    }

    [Fact]
    public void A_user_property_is_sent_only_when_it_differs_from_the_last_one_offered()
    {
        var level = new UserProperty<int>("level", -999);
        // Without a manager the value is lost, yet it is remembered as the last one offered. The
        // same 0 is therefore not sent again once the manager runs.
        level.SetIfChanged(0);
        ExpectError("AnalyticsManager Instance not exist");

        StartManager();
        level.SetIfChanged(0);
        level.SetIfChanged(1);
        // The comparison uses the number, not the padded text, so 1 is skipped although "  1"
        // differs from the "1" sent before. The 2 and the 3 are new and go out as "  2" and "003".
        level.SetIfChanged_PadLeft(1, 3);
        level.SetIfChanged_PadLeft(2, 3);
        level.SetIfChanged_PadLeft(3, 3, '0');

        Assert.Equal(["property level=1", "property level=  2", "property level=003"], sdks.Take());
        ExpectError("EngineAnalyticsService do not support set user property");
    }

    [Fact]
    public void The_demo_reports_a_click()
    {
        StartManager();
        new SceneObject("Demo").AddComponent<TestAnalyticsSystem>();
        Tap(new Vector2(100));

        Assert.Equal(["engine Mouse Click button=0", "firebase Mouse Click button=0"], sdks.Take());
    }

    private static AnalyticsManager AddManager()
    {
        var host = new SceneObject("Analytics");
        var (engine, firebase) = (host.AddComponent<EngineAnalyticsService>(), new FirebaseAnalyticsService());
        // The list order decides the order of the recorded lines. Initialization has not finished
        // on return, so a test can still change the list before it steps a frame.
        return host.AddComponent(new AnalyticsManager { listAnalyticsService = [engine, host.AddComponent(firebase)] });
    }

    private void StartManager()
    {
        var manager = AddManager();
        RunUntil(() => manager.wtInit.IsFinished);
    }

    /// <summary>
    /// Fails only while starting. Its other methods do nothing, so it adds no lines to the
    /// recorder.
    /// </summary>
    private sealed class BrokenBackEnd : AnalyticsService
    {
        public override WaitToken Initialize() => throw new InvalidOperationException("start broke");

        public override void LogEvent(string eventName) { }

        public override void LogEvent(string eventName, ParameterObject parameter) { }

        public override void LogEvent(string eventName, List<ParameterObject> listParameter) { }

        public override void SetUserProperty(string propertyName, string propertyValue) { }
    }
}
