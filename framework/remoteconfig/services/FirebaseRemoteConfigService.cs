/*
 * Adapts Firebase Remote Config to the tokens that RemoteConfigManager waits for. Initialize
 * passes on the outcome of FirebaseManager's own start-up. FetchConfig starts the SDK's fetch and
 * leaves FetchTimeline to wait for it, sit out a pending state and activate the values, ending the
 * token on each of its exits. TryGetValue then converts single values through the readers table.
 */
using System.Diagnostics.CodeAnalysis;
using Quarn.FirebaseSystem;
using Quarn.RxSystem;
using Quarn.Services.Firebase;
using static Quarn.RemoteConfigSystem.ConfigValueTypeDefine;

namespace Quarn.RemoteConfigSystem.RemoteConfigServices;

/// <summary>The back end over Firebase Remote Config. It polls the SDK's tasks from the main thread.</summary>
public sealed class FirebaseRemoteConfigService : RemoteConfigService
{
    private const float PendingPollSeconds = 0.3f;

    /// <summary>How long the SDK may answer a fetch from its cache.</summary>
    public long expiredMinutes;

    /// <summary>
    /// Each reader must box exactly the type it is filed under, because the cast in TryGetValue
    /// unboxes and would throw on a boxed long read as an int. The int reader wraps numbers that do
    /// not fit: 4294967297 becomes 1.
    /// </summary>
    private static readonly Dictionary<Type, Func<IConfigValue, object>> readers = new()
    {
        [boolType] = value => value.AsBoolean(),
        [intType] = value => unchecked((int)value.AsLong()),
        [longType] = value => value.AsLong(),
        [floatType] = value => (float)value.AsDouble(),
        [doubleType] = value => value.AsDouble(),
        [stringType] = value => value.AsText(),
    };

    private static IFirebaseRemoteConfig Sdk => FirebaseSdk.RemoteConfig;

    public override WaitToken<bool> Initialize()
    {
        var token = new WaitToken<bool>();
        // The status is written with its namespace because this system has an InitStatus of its
        // own, which would be picked otherwise.
        FirebaseManager.Instance.wtInit.OnFinish(
            start => token.SetResult(start is { HasResulted: true, Result: FirebaseSystem.InitStatus.InitSuccess }));
        return token;
    }

    public override WaitToken<bool> FetchConfig()
    {
        // Asked for outside the routine, so that an SDK that throws fails the fetch instead of leaving it open.
        var fetch = Sdk.FetchAsync(TimeSpan.FromMinutes(expiredMinutes));
        var token = new WaitToken<bool>();
        StartRoutine(FetchTimeline(fetch, token));
        return token;
    }

    public override bool TryGetValue<T>(string configKey, [NotNullWhen(true)] out T? configValue) where T : default
    {
        configValue = default;
        try
        {
            // An absent key is an ordinary case and is not logged; the manager falls back to its
            // default.
            if (!Sdk.Keys.Contains(configKey)) return false;
            if (readers.TryGetValue(typeof(T), out var read))
            {
                // A conversion that throws is logged below and ends in false, with configValue
                // still at its default.
                configValue = (T)read(Sdk.GetValue(configKey));
                return true;
            }

            Log.Error($"FirebaseRemoteConfigService not code for value type: {typeof(T).Name}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return false;
    }

    private static IEnumerator FetchTimeline(Task fetch, WaitToken<bool> token)
    {
        yield return new WaitUntil(() => fetch.IsCompleted);
        if (!SucceededWithLog(fetch, "FirebaseRemoteConfigService fetchTask is canceled"))
        {
            token.SetResult(false);
            yield break;
        }

        // The task can be complete while the SDK still reports a pending fetch, so the status is
        // judged only after that has passed.
        if (Sdk.LastFetchStatus == LastFetchStatus.Pending) yield return PendingTimeline();
        if (Sdk.LastFetchStatus == LastFetchStatus.Failure)
        {
            Log.Error($"FirebaseRemoteConfig fetch failed: {Sdk.LastFetchFailureReason}");
            token.SetResult(false);
            yield break;
        }

        Log.Info("<color=green>FirebaseRemoteConfigService fetch success!</color>");
        // Success is reported only after activation, because fetched values do not take effect in
        // the SDK until then.
        var activation = BeginActivation();
        yield return new WaitUntil(() => activation.IsCompleted);

        var isActive = SucceededWithLog(activation, "ActivateTask Canceled");
        if (isActive) Log.Info("<color=green>FirebaseRemoteConfigService active success!</color>");
        token.SetResult(isActive);
    }

    private static IEnumerator PendingTimeline()
    {
        Log.Info("FirebaseRemoteConfigService fetch pending by unknown another -> wait end pending");
        // This wait has no limit of its own; a caller that needs one uses the manager's timed
        // token. Real time keeps the polling going while the game's time scale is zero.
        while (Sdk.LastFetchStatus == LastFetchStatus.Pending)
            yield return new WaitForSecondsRealtime(PendingPollSeconds);
        Log.Info("FirebaseRemoteConfigService end pending -> check fetch result");
    }

    /// <summary>A throw becomes a faulted task, since it would end the routine and leave the fetch open.</summary>
    private static Task BeginActivation()
    {
        try
        {
            return Sdk.ActivateAsync();
        }
        catch (Exception exception)
        {
            // A faulted task counts as completed, so the wait in FetchTimeline ends and
            // SucceededWithLog logs the exception.
            return Task.FromException(exception);
        }
    }

    /// <summary>
    /// Expects a completed task; one still running would give false with nothing logged.
    /// GetBaseException takes the cause out of the task's AggregateException.
    /// </summary>
    private static bool SucceededWithLog(Task task, string canceledError)
    {
        if (task.IsCanceled) Log.Error(canceledError);
        else if (task.Exception is { } failure) Log.Exception(failure.GetBaseException());
        return task.IsCompletedSuccessfully;
    }
}
