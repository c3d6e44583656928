using KlakkaSystem;
using Quarn.FsmSystem;

namespace GameModeSystem;

/// <summary>The component on the root of a mode's scene.</summary>
public abstract class GameMode : NodalBehaviour;

/// <summary>What both modes have: the toy, the two panels, the score, and the graph that runs them. It lasts one run.</summary>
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
        FsmCenter.RegisterFsmGraph(this, controllerGraph, update: true, lateUpdate: true, fixedUpdate: true, lateFixedUpdate: true);
        controllerGraph.StartGraph();
    }
}
