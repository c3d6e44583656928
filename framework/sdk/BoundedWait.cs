using Quarn.RxSystem;

namespace Quarn.SdkSystem;

/// <summary>Waits for a service's outcome, but not for ever.</summary>
internal static class BoundedWait
{
    /// <summary>The first frames of a scene are long, and would use up the time before the service had any.</summary>
    private const int GraceFrames = 5;

    /// <summary>A token that ends with the status as it is once the outcome is in or the time is up.</summary>
    public static WaitToken<TStatus> For<TStatus>(WaitToken<TStatus> outcome, Func<TStatus> status, float seconds)
    {
        if (outcome.IsFinished) return WaitToken<TStatus>.CreateHasResulted(status());

        var token = new WaitToken<TStatus>();
        QuarnRx.RunCoroutine(WaitTimeline());
        return token;

        IEnumerator WaitTimeline()
        {
            for (var i = 0; i < GraceFrames; i++) yield return new WaitForEndOfFrame();

            var start = Time.Unscaled;
            while (Time.Unscaled - start < seconds && !outcome.IsFinished) yield return null;
            token.SetResult(status());
        }
    }
}
