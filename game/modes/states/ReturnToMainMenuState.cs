/*
 * Starts loading the main menu scene on entry, and sets no trigger of its own.
 */
using Game;
using GameModeSystem;
using Quarn.SceneTransitionerSystem;

namespace GameControllerSystem;

/// <summary>Leaves for the main menu.</summary>
public abstract class ReturnToMainMenuState : GameModeStateBehaviour
{
    public override void OnStateEnter() => SceneTransitioner.Default.LoadSceneAsync(SceneNames.MainMenu);
}
