/*
 * Restarts a run by loading the active scene again, so it needs no scene name from the mode.
 */
using GameModeSystem;
using Quarn.SceneTransitionerSystem;

namespace GameControllerSystem;

/// <summary>Loads the mode's scene afresh.</summary>
public abstract class TryAgainState : GameModeStateBehaviour
{
    public override void OnStateEnter() => SceneTransitioner.Default.LoadSceneAsync(Scenes.ActiveName);
}
