using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>Puts work off until the game has settled after an ad.</summary>
public static class AdsUtility
{
    private const int SettlingFrames = 10;

    public static void CallDelay_LoadsAdsAfterShow(float delayTime, Action? loadAction) =>
        QuarnRx.RunCoroutine(DelayTimeline(delayTime, loadAction));

    public static void CallDelay_DestroyAdsCell(float delayTime, Action? destroyAction) =>
        QuarnRx.RunCoroutine(DelayTimeline(delayTime, destroyAction));

    private static IEnumerator DelayTimeline(float delayTime, Action? action)
    {
        for (var i = 0; i < SettlingFrames; i++) yield return null;
        if (delayTime > 0) yield return new WaitForSecondsUnscaledTime(delayTime);
        action?.Invoke();
    }
}

/// <summary>The usual delays of <see cref="AdsUtility"/>, in seconds.</summary>
public static class AdsConst
{
    public const float delayTimeLoadAfterEndShow = 3;
    public const float delayTimeDestroyAdsCell = 1;
}
