/*
 * Shows the lobby and rebuilds the toy with the selected ball model and that model's touch effect
 * and sound. It then stays until the toy is first held, which counts the run and sets the Play
 * trigger. Leaving the state hides the lobby again.
 */
using DataSystem;
using GameModeSystem;
using Quarn.RxSystem;

namespace GameControllerSystem;

/// <summary>Dresses the toy, and waits for the player to take it.</summary>
public abstract class LobbyState<TMode> : GameModeStateBehaviour<TMode> where TMode : KlakkaMode
{
    public sealed override void OnStateEnter()
    {
        CastedOwner.klakkaPlayer.onStartHoldKlakka.SubscribeOnceUntilDestroy(StartRun, this);
        ShowLobby(true);
        Prepare();

        var model = KlakkaDI.BallModelIdSelected;
        var effect = KlakkaDI.GetBallTouchVfxIdOfBallModel(model);
        var sound = KlakkaDI.GetBallTouchSfxIdOfBallModel(model);
        CastedOwner.klakkaBuilder.BuildKlakka(CastedOwner.klakkaPlayer.Klakka, model, effect, sound);
    }

    public sealed override void OnStateExit() => ShowLobby(false);

    /// <summary>
    /// Runs once the lobby is shown but before the toy is built, for modes that have more to set
    /// up.
    /// </summary>
    protected virtual void Prepare() { }

    /// <summary>Counts and reports the run that is beginning.</summary>
    protected abstract void CountRun();

    private void ShowLobby(bool shown)
    {
        CastedOwner.lobbyUI.SetActive(shown);
        CastedOwner.tutorialStartPlay.SetActive(shown);
    }

    private void StartRun()
    {
        // Comes before the trigger, so the run is already counted when the next state starts.
        CountRun();
        SetTrigger(ModeTrigger.Play);
    }
}
