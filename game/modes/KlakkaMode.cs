using KlakkaSystem;
using Quarn.FsmSystem;

namespace GameModeSystem;

/// <summary>What both modes have for their one run: the toy, two panels, the score, and the state graph.</summary>
public abstract class KlakkaMode : GameMode
{
    public FsmGraph controllerGraph = null!;
    public KlakkaPlayerController klakkaPlayer = null!;
    public KlakkaBuilder klakkaBuilder = null!;
    public SceneObject lobbyUI = null!;
    public SceneObject tutorialStartPlay = null!;
    public SceneObject playingUI = null!;
    public Textel textScore = null!;
    public long currentScore;

    public void SetScore(long score) => textScore.Text = $"{currentScore = score}";

    protected override void OnCreate() => playingUI.SetActive(false);

    protected override void OnFirstFrame()
    {
        FsmCenter.RegisterFsmGraph(
            this, controllerGraph, update: true, lateUpdate: true, fixedUpdate: true, lateFixedUpdate: true);
        controllerGraph.StartGraph();
    }
}
