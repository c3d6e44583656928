using GameModeSystem;

namespace GameControllerSystem;

/// <summary>Between the lobby and the run, where nothing has to happen yet.</summary>
public abstract class PrePlayingState<TMode> : GameModeStateBehaviour<TMode> where TMode : KlakkaMode
{
    public override void OnStateEnter() => SetTriggerFinished();
}
