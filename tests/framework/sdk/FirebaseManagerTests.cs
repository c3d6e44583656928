/*
 * Checks that FirebaseManager starts the SDK once, finishes its token on every outcome and brings
 * the result back to the main thread, and that the utility digs the SDK's exception out of nested
 * aggregates. ScriptedFirebase keeps the dependency check open until a test ends it, and a Step
 * then lets the manager take up the result.
 */
using Quarn.FirebaseSystem;
using Quarn.Services.Firebase;

namespace Tests.Services;

public sealed class FirebaseManagerTests : EngineTest
{
    /// <summary>
    /// Constructing it installs it, and a field initializer runs before the test body, so the
    /// manager meets the fake from the start.
    /// </summary>
    private readonly ScriptedFirebase firebase = new();

    [Fact]
    public void One_manager_starts_the_SDK_once_and_reports_on_the_main_thread()
    {
        var manager = FirebaseManager.Instance;
        Thread? reportedOn = null;
        manager.GetWaitTokenInit().OnFinish(_ => reportedOn = Thread.CurrentThread);
        var second = new SceneObject("Second").AddComponent<FirebaseManager>();
        Step();
        Assert.True(second.IsDestroyed);
        LoadEmptyScene();
        // The manager has outlived the scene change; Init during the check, and again after
        // success, must not begin a second one.
        manager.Init();
        Assert.Null(FirebaseManager.App);

        // The check is completed on a worker thread, so the Step is needed before the result can
        // be seen on this one.
        firebase.Check.End(DependencyStatus.Available);
        Step();
        manager.Init();

        Assert.Same(manager, FirebaseManager.Instance);
        Assert.Equal(("Firebase Manager", 1), (manager.Name, firebase.Check.Calls));
        Assert.Equal(InitStatus.InitSuccess, manager.wtInit.Result);
        Assert.Same(firebase.App, FirebaseManager.App);
        Assert.Same(Thread.CurrentThread, reportedOn);
        Assert.Equal(
            [
                "FirebaseManager init...",
                "FirebaseManager initing before",
                "<color=green>CheckAndFixDependenciesAsync success!</color>",
                "<color=green>FirebaseManager initialize success</color>",
                "FirebaseManager init success before",
            ],
            Messages.Where(message => message.Contains("Firebase") || message.Contains("Dependencies")));
    }

    /// <summary>
    /// A check that throws or is cancelled is reported like an unavailable dependency, while a
    /// faulted task has a message of its own. In the last row the check succeeds, but with App null
    /// taking the default app throws "no app".
    /// </summary>
    [Theory]
    [InlineData(Ending.Completes, DependencyStatus.UnavailableOther, "failed: DependencyStatus is not available")]
    [InlineData(Ending.Throws, DependencyStatus.Available, "failed: DependencyStatus is not available")]
    [InlineData(Ending.IsCanceled, DependencyStatus.Available, "failed: DependencyStatus is not available")]
    [InlineData(Ending.Faults, DependencyStatus.Available, "failed, checkAndFixDependenciesAsync task is faulted: ")]
    [InlineData(Ending.Completes, DependencyStatus.Available, "failed: no app")]
    public void Every_failure_ends_the_token(Ending ending, DependencyStatus status, string error)
    {
        (firebase.Check.Ending, firebase.App) = (ending, null);
        var manager = FirebaseManager.Instance;
        // In the Throws case Begin hands out no task, so this result reaches nobody.
        firebase.Check.End(status);
        Step();

        Assert.Equal((InitStatus.InitFailed, InitStatus.InitFailed), (manager.InitStatus, manager.wtInit.Result));
        ExpectError($"FirebaseManager initialize {error}");
        if (ending == Ending.Throws) ExpectError("check broke");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void The_SDKs_exception_is_found_up_to_fifty_levels_down(int depth, bool isFound)
    {
        var wanted = new FirebaseException("first");
        var aggregate = new AggregateException(new IOException(), wanted, new FirebaseException("second"));
        // Each pass adds one level, with an empty aggregate in front, so the search must get past
        // a dead end. At 50 levels the first of the two Firebase exceptions is found, at 51 the
        // answer is null.
        for (var i = 0; i < depth; i++) aggregate = new AggregateException(new AggregateException(), aggregate);

        Assert.Same(isFound ? wanted : null, FirebaseExceptionUtility.GetFirebaseException(aggregate));
    }
}
