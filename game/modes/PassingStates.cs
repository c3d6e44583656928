using Game;
using GameModeSystem;
using Quarn.SceneTransitionerSystem;

namespace GameControllerSystem;

/// <summary>Between the lobby and the run, where nothing has to happen yet.</summary>
public abstract class PrePlayingState<TMode> : GameModeStateBehaviour<TMode> where TMode : KlakkaMode
{
    public override void OnStateEnter() => SetTriggerFinished();
}

/// <summary>Loads the mode's scene afresh.</summary>
public abstract class TryAgainState : GameModeStateBehaviour
{
    public override void OnStateEnter() => SceneTransitioner.Default.LoadSceneAsync(Scenes.ActiveName);
}

/// <summary>Leaves for the main menu.</summary>
public abstract class ReturnToMainMenuState : GameModeStateBehaviour
{
    public override void OnStateEnter() => SceneTransitioner.Default.LoadSceneAsync(SceneNames.MainMenu);
}
