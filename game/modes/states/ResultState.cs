using GameModeSystem;
using Quarn.AdsSystem;
using UI;

namespace GameControllerSystem;

/// <summary>The end of a run: settles it, lets the toy fall, and then shows a popup.</summary>
public abstract class ResultState<TMode> : GameModeStateBehaviour<TMode> where TMode : KlakkaMode
{
    /// <summary>In real time.</summary>
    private const float FallSeconds = 1.5f;

    private readonly OverlayHold overlay = new();

    /// <summary>Where the ads that follow this result are reported as shown.</summary>
    protected abstract string AdWhere { get; }

    public sealed override void OnStateEnter() => StartRoutine(ResultTimeline());

    /// <summary>Reports the run and saves what it earned, before anything is shown.</summary>
    protected abstract void Settle();

    protected abstract void OpenPopup();

    protected void TryAgain() => LeaveAfterAd(ModeTrigger.TryAgain);

    protected void ReturnToMainMenu() => LeaveAfterAd(ModeTrigger.ReturnToMainMenu);

    protected override void OnDisable() => overlay.Release();

    private void LeaveAfterAd(string trigger) => AdsManager.Interstitial.Show(AdWhere, trigger).OnFinish(_ =>
    {
        if (!IsDestroyed) SetTrigger(trigger);
    });

    private IEnumerator ResultTimeline()
    {
        Settle();
        var toy = CastedOwner.klakkaPlayer.Klakka;
        // Together these free the handle with the speed that it had.
        toy.FreezeSaveVelocity();
        toy.UnFreeze();
        CastedOwner.klakkaPlayer.SetEnable(false);
        overlay.Take();
        yield return new WaitForSecondsRealtime(FallSeconds);

        overlay.Release();
        toy.SetActive(false);
        OpenPopup();
    }
}
