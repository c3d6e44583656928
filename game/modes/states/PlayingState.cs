/*
 * Listens for strikes and for the release of the toy while a run lasts, and leaves the meaning of
 * a strike to each mode. An override of OnStateEnter must call this one, or the run hears nothing
 * and keeps its old score.
 */
using GameModeSystem;
using KlakkaSystem;
using Quarn.RxSystem;

namespace GameControllerSystem;

/// <summary>The run itself: the only state that hears strikes and the release of the toy.</summary>
public abstract class PlayingState<TMode> : GameModeStateBehaviour<TMode> where TMode : KlakkaMode
{
    private readonly Disposables disposables = new();

    public override void OnStateEnter()
    {
        CastedOwner.klakkaPlayer.onReleaseKlakka.SubscribeUntilDestroy(OnRelease, this).AddTo(disposables);
        GlobalStream.GamePlay.onTwoKlakkaBallTouch.SubscribeUntilDestroy(_ => OnStrike(), this).AddTo(disposables);
        CastedOwner.playingUI.SetActive(true);
        CastedOwner.SetScore(0);
    }

    /// <summary>
    /// Without this the subscriptions would last until the object is destroyed, and strikes after
    /// the run would still score.
    /// </summary>
    public override void OnStateExit() => disposables.Dispose();

    protected abstract void OnStrike();

    protected virtual void OnRelease() => SetTrigger(ModeTrigger.Lose);
}
