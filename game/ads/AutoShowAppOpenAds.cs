/*
 * Shows app-open ads at two moments, each through its own routine. OnFirstFrame starts
 * LaunchTimeline, which polls until an ad is ready or the timeout passes; OnApplicationPause
 * starts ResumeTimeline on a return, which waits until no full-screen ad is showing. Only the
 * object held in the static instance starts the launch routine, and IsSpared can hold both back.
 */
using DataSystem.OpenGame;
using Quarn.AdsSystem;
using Quarn.Utilities;

namespace Game.Ads;

/// <summary>Asks for an app-open ad after the launch, and at every return from the background.</summary>
public sealed class AutoShowAppOpenAds : NodalBehaviour
{
    private const float LaunchCheckInterval = 0.5f;
    private const float ResumeCheckInterval = 0.25f;

    private static AutoShowAppOpenAds? instance;

    public bool ignoreFirstTimeOpenGame = true;
    public bool showWhenOpenApp = true;
    public float showWhenOpenAppTimeout = 10;
    public bool showEveryTimeResumeApp = true;

    private Routine? launch;
    private Routine? resume;

    public static AutoShowAppOpenAds? Instance => instance;

    private bool IsSpared => ignoreFirstTimeOpenGame && OpenGameDI.NumberOfTimeOpenGame <= 1;

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    protected override void OnFirstFrame()
    {
        if (instance == this && showWhenOpenApp && !IsSpared) launch = StartRoutine(LaunchTimeline());
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Stopping the previous wait first leaves at most one resume request pending, even when
        // the app is paused and resumed in quick succession.
        StopRoutine(resume);
        if (!showEveryTimeResumeApp) return;
        // A pause gives up the launch wait, so that the launch and the return do not both ask for
        // an ad.
        if (paused) StopRoutine(launch);
        else if (!IsSpared) resume = StartRoutine(ResumeTimeline());
    }

    private static IEnumerator ResumeTimeline()
    {
        do
        {
            yield return new WaitForSecondsRealtime(ResumeCheckInterval);
        }
        while (AdsManager.IsShowingAnyFullScreenAds());

        if (AdsManager.Instance is not null) AdsManager.AppOpen.Show();
    }

    private IEnumerator LaunchTimeline()
    {
        var start = Time.Real;
        // The instance is tested first, so AppOpen is read only once a manager exists.
        while (AdsManager.Instance is null || !AdsManager.AppOpen.IsAnyReady())
        {
            if (Time.Real - start > showWhenOpenAppTimeout)
            {
                Log.Info("Auto Show AppOpenAds When Open App Timeout");
                yield break;
            }

            yield return new WaitForSecondsRealtime(LaunchCheckInterval);
        }

        AdsManager.AppOpen.Show();
    }
}
