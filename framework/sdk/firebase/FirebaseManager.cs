/*
 * Runs the Firebase start-up once per manager and keeps the default app it yields. Creation claims
 * the single instance and calls Init, whose timeline waits for the dependency check and then takes
 * the app. Success and failure both go through startUp, by End or Fail, which settle the status
 * and the token that callers wait on. A failure is final, since startUp begins only once.
 */
using Quarn.RxSystem;
using Quarn.SdkSystem;
using Quarn.Services.Firebase;
using Quarn.Utilities;

namespace Quarn.FirebaseSystem;

/// <summary>Starts the Firebase SDK as soon as it is created, and publishes the outcome.</summary>
public sealed class FirebaseManager : NodalBehaviour
{
    private const string Failed = "FirebaseManager initialize failed";

    private static FirebaseManager? instance;

    private readonly StartUp<InitStatus> startUp = new(nameof(FirebaseManager));
    private FirebaseApp? firebaseApp;

    /// <summary>Creates the manager, and so starts the SDK, when there is none.</summary>
    public static FirebaseManager Instance =>
        instance ?? new SceneObject("Firebase Manager").AddComponent<FirebaseManager>();

    /// <summary>Null until the start-up has succeeded.</summary>
    public static FirebaseApp? App => Instance.firebaseApp;

    public InitStatus InitStatus => startUp.Status;
    public WaitToken<InitStatus> wtInit => startUp.Token;

    public WaitToken<InitStatus> GetWaitTokenInit() => wtInit;

    public void Init() => startUp.Begin(this, InitTimeline());

    protected override void OnCreate()
    {
        // A manager whose claim is refused does not start here, so its own token stays unfinished.
        if (SingleInstance.Claim(this, ref instance)) Init();
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    private static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            var check = FirebaseSdk.Core.CheckAndFixDependenciesAsync();
            // The log reads Result, which would throw on a faulted or cancelled check, hence the
            // restriction to checks that ran to completion.
            check.ContinueWith(
                LogCheck, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
            return check;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Handing back a finished task lets the timeline fail the start-up as for any
            // unavailable dependency; a throw would leave the token unfinished.
            return Task.FromResult(DependencyStatus.UnavailableOther);
        }
    }

    private static void LogCheck(Task<DependencyStatus> check) => Log.Info(check.Result == DependencyStatus.Available
        ? "<color=green>CheckAndFixDependenciesAsync success!</color>"
        : $"<color=red>CheckAndFixDependenciesAsync failed: {check.Result}</color>");

    private static string Describe(Exception? exception) =>
        exception?.Message is { Length: > 0 } message ? message : "unknown error message";

    private IEnumerator InitTimeline()
    {
        var check = CheckAndFixDependenciesAsync();
        yield return new WaitUntil(() => check.IsCompleted);

        // The order matters: Result throws for a faulted or cancelled task, so both are ruled out
        // before it is read.
        if (check.IsFaulted)
            startUp.Fail($"{Failed}, checkAndFixDependenciesAsync task is faulted: {Describe(check.Exception)}");
        else if (check.IsCanceled || check.Result != DependencyStatus.Available)
            startUp.Fail($"{Failed}: DependencyStatus is not available");
        else
            TakeApp();
    }

    private void TakeApp()
    {
        try
        {
            // Set before End publishes the outcome, so that whoever the token wakes finds App
            // filled.
            firebaseApp = FirebaseSdk.Core.DefaultApp;
        }
        catch (Exception exception)
        {
            startUp.Fail($"{Failed}: {Describe(exception)}");
            return;
        }

        Log.Info("<color=green>FirebaseManager initialize success</color>");
        startUp.End(InitStatus.InitSuccess);
    }
}
