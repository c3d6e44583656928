using GameModeSystem;
using UI;

namespace GameControllerSystem;

/// <summary>A run that lasts as long as the toy is held, and pays for every stretch of score.</summary>
public sealed class EndlessMode : KlakkaMode
{
    /// <summary>Asks the player to take the toy again after an ad.</summary>
    public SceneObject tutorialContinuePlay = null!;

    public ScoreToCoinManager scoreToCoinManager = null!;
    public ItemCollectedDisplayer coinCollectedDisplayer = null!;
    public long totalCoinCollected;

    protected override void OnCreate()
    {
        base.OnCreate();
        tutorialContinuePlay.SetActive(false);
    }
}
