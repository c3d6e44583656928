/*
 * Builds the challenge and endless scenes, each around a mode object with a toy, an interface and
 * a state graph. Begin makes what they share and returns the mode with its safe area; each scene
 * then adds its own displays, hands the mode those it needs, and wires the graph last. Triggers
 * move the graph from lobby to play and on to an end state, which leads to another try or back to
 * the menu. The level and the high score are read once, during the build.
 */
using DataSystem;
using GameControllerSystem;
using GameModeSystem;
using KlakkaSystem;
using Quarn.FsmSystem;
using Quarn.SceneTransitionerSystem;
using Quarn.UI;
using Quarn.UI.ProgressSystem;
using UI;

namespace Game.Content;

/// <summary>Builds the scenes of the two modes.</summary>
internal static class ModeScenes
{
    /// <summary>How far down the middle of the top row lies.</summary>
    private const float TopRow = 100;

    private const float PillWidth = 290;

    /// <summary>
    /// Shared by the toy and the hints, so that the hand stays on the handle if this changes.
    /// </summary>
    private static readonly Vector3 ToyPosition = new(0, -0.5f, 0);

    [Scene(SceneNames.ChallengeMode)]
    private static void Challenge()
    {
        var (mode, area) = Begin<ChallengeMode>(SceneNames.ChallengeMode);
        mode.lobbyUI.Transform.Caption("mode level", TextStyle.Outlined, 130, 900).AtTop(430)
            .m_parameters = [$"{ChallengeModeDI.CurrentLevel}"];
        mode.textTime = Pill(area, "clock", x: -40).Value;
        mode.textScoreGoal = Pill(area, "target", x: 345).Value;

        // Each On belongs to the State before it. PrePlaying moves on through FinishedTrigger,
        // while the other steps wait for a ModeTrigger. TryAgain and ReturnToMainMenu have no way
        // out, as the graph ends there.
        mode.controllerGraph = new FsmGraphBuilder()
            .State("Lobby", State<ChallengeMode_Lobby>(mode)).On(ModeTrigger.Play, "PrePlaying")
            .State("PrePlaying", State<ChallengeMode_PrePlaying>(mode)).On(FsmGraph.FinishedTrigger, "Playing")
            .State("Playing", State<ChallengeMode_Playing>(mode))
            .On(ModeTrigger.Win, "Win").On(ModeTrigger.Lose, "Lose")
            .State("Win", State<ChallengeMode_Win>(mode)).WithWaysOut()
            .State("Lose", State<ChallengeMode_Lose>(mode)).WithWaysOut()
            .State("TryAgain", State<ChallengeMode_TryAgain>(mode))
            .State("ReturnToMainMenu", State<ChallengeMode_ReturnToMainMenu>(mode))
            .Build();
    }

    [Scene(SceneNames.EndlessMode)]
    private static void Endless()
    {
        var (mode, area) = Begin<EndlessMode>(SceneNames.EndlessMode);
        var playing = mode.playingUI.Transform;
        mode.lobbyUI.Transform.Caption("mode endless", TextStyle.Outlined, 130, 900).AtTop(430);
        mode.tutorialContinuePlay = Hint(mode, "hint continue");
        Pill(mode.lobbyUI.Transform, "crown", x: 345).Value.Text = $"{EndlessModeDI.HighScore}";
        Pill(playing, "crown", x: -325).Value.Text = $"{EndlessModeDI.HighScore}";

        var bar = playing.ProgressBar(640, fill: "UI/progress_fill_gold").AtTop(235, x: -80);
        bar.AnimateValueMode = AnimateValueMode.Smooth;
        var prize = bar.Icon("coin", 100).AtRight(0);
        var meter = mode.scoreToCoinManager = bar.Add(new ScoreToCoinManager { progressor = bar });
        // Reads the amount from the meter, so that a changed reward needs no change here.
        meter.textCoinRewardAmount = bar.Label($"+{meter.coinRewardAmount}", TextStyle.Outlined, 60, 140).AtRight(-125);

        var purse = Pill(playing, "coin", x: 345);
        // Coins fly from the prize on the bar to the purse's icon. The effect is built on the safe
        // area, which holds both ends, and not inside the small pill.
        mode.coinCollectedDisplayer = purse.Value.Add(new ItemCollectedDisplayer
        {
            textAmount = purse.Value,
            emissionAndFlyEffectUI = area.CoinFlight(),
            emissionPoint = prize.Transform,
            destFlyPoint = purse.Icon.Transform,
        });

        // Has no Win, unlike the challenge's graph: Playing is left by Lose alone.
        mode.controllerGraph = new FsmGraphBuilder()
            .State("Lobby", State<EndlessMode_Lobby>(mode)).On(ModeTrigger.Play, "PrePlaying")
            .State("PrePlaying", State<EndlessMode_PrePlaying>(mode)).On(FsmGraph.FinishedTrigger, "Playing")
            .State("Playing", State<EndlessMode_Playing>(mode)).On(ModeTrigger.Lose, "Lose")
            .State("Lose", State<EndlessMode_Lose>(mode)).WithWaysOut()
            .State("TryAgain", State<EndlessMode_TryAgain>(mode))
            .State("ReturnToMainMenu", State<EndlessMode_ReturnToMainMenu>(mode))
            .Build();
    }

    /// <summary>Builds what the modes share, and returns the area that their own displays go into.</summary>
    private static (TMode Mode, RectTransform Area) Begin<TMode>(string name) where TMode : KlakkaMode, new()
    {
        // The camera and the toy come before the controller, which is given both.
        var camera = Backdrop.ForRun();
        var mode = new SceneObject(name).AddComponent<TMode>();
        var toy = ToyBuilder.Build(mode.Transform);
        toy.Transform.Position = ToyPosition;
        mode.klakkaPlayer = mode.Add(new KlakkaPlayerController { camera = camera, Klakka = toy });
        mode.klakkaBuilder = mode.Add(new KlakkaBuilder());
        mode.tutorialStartPlay = Hint(mode, "hint start");

        // ButtonCheat_ShowHideGameUI finds this area by the path "UI/Safe Area" under the mode, so
        // the parent and both names must stay in step with it.
        var area = Kit.Canvas("UI", parent: mode.Transform).Group("Safe Area");
        var (lobby, playing) = (area.Group("Lobby"), area.Group("Playing"));
        (mode.lobbyUI, mode.playingUI) = (lobby.SceneObject, playing.SceneObject);
        mode.textScore = playing.Label("0", TextStyle.Outlined, 220, 900).AtTop(430);
        mode.textScore.Add(new ScorePop());
        // A child of the lobby, so it shows and hides with it.
        lobby.IconButton("home", ButtonColor.Blue, 130).Anchored(0, 1, 110, -TopRow - 5)
            .OnClick.AddListener(() => SceneTransitioner.Default.LoadSceneAsync(SceneNames.MainMenu));
        // These make canvases of their own outside the safe area, so hiding the game's interface
        // leaves the cheat buttons visible.
        CheatScreens.AddHiddenEntry();
        CheatScreens.AddOverlay();
        return (mode, area);
    }

    private static T State<T>(GameMode mode) where T : GameModeStateBehaviour, new() =>
        new SceneObject(typeof(T).Name, mode.Transform).AddComponent<T>();

    private static FsmGraphBuilder WithWaysOut(this FsmGraphBuilder graph) =>
        graph.On(ModeTrigger.TryAgain, "TryAgain").On(ModeTrigger.ReturnToMainMenu, "ReturnToMainMenu");

    /// <summary>A number with its icon, in the top row.</summary>
    private static (Image Icon, Textel Value) Pill(Component parent, string icon, float x)
    {
        var plate = parent.Picture("UI/counter_dark", PillWidth, 92).AtTop(TopRow, x);
        // The icon, at 112, is taller than the plate's 92. The number gets 290 - 100 = 190 and
        // sits 28 right of the middle, to make room for the icon.
        return (plate.Icon(icon, 112).AtLeft(12), plate.Label("0", TextStyle.Light, 60, PillWidth - 100).At(28, 0));
    }

    /// <summary>A hand that pumps at the handle, and a line of text at the foot of the screen.</summary>
    private static SceneObject Hint(GameMode mode, string key)
    {
        const int Order = 5;
        const float HandSize = 3, Stroke = 0.55f, BeatSeconds = 0.55f;
        var hint = new SceneObject(key, mode.Transform);
        hint.Transform.Position = ToyPosition;

        // Placed so that the fingertip, not the middle of the picture, rests on the handle.
        var pump = new SceneObject("Pump", hint.Transform).Transform.Bobbing(Stroke, BeatSeconds);
        // The offset is a share of the picture, so it grows with HandSize: here it comes to
        // (0.375, -1.335).
        Show("hand", pump, new Vector2(0.125f, -0.445f) * HandSize, HandSize);
        // This sign and the words below hang on the hint and not on the pump, so they keep still
        // while the hand moves.
        Show("up_down", hint.Transform, new Vector2(3, 0), 2.2f);
        Kit.Canvas("Words", parent: hint.Transform)
            .Caption(key, TextStyle.Outlined, 58, 960, 160).AtBottom(Theme.BannerHeight + 130);
        return hint;

        static void Show(string icon, Transform parent, Vector2 at, float size) => new SceneObject(icon, parent)
            .AddComponent(new SpriteRenderer
            {
                Sprite = Kit.Art("Icons/" + icon),
                Size = new(size),
                SortingOrder = Order,
            })
            .Transform.LocalPosition = at.ToVector3();
    }
}
