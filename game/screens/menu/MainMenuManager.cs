using Game;
using Game.Analytics;
using Quarn.SceneTransitionerSystem;
using Quarn.WindowSystem;
using UI.PopupBallModel;

namespace UI;

/// <summary>Leads from the main menu's four buttons to the two modes, the ball models and the settings.</summary>
public sealed class MainMenuManager : Component
{
    public Window window = null!;
    public Button buttonPlay = null!;
    public Button buttonChallenge = null!;
    public Button buttonSkin = null!;
    public Button buttonSetting = null!;

    protected override void OnCreate()
    {
        buttonPlay.OnClick.AddListener(() => SceneTransitioner.Default.LoadSceneAsync(SceneNames.EndlessMode));
        buttonChallenge.OnClick.AddListener(OpenChallenge);
        buttonSkin.OnClick.AddListener(() => PopupKlakkaBallModelManager.OpenStatic());
        buttonSetting.OnClick.AddListener(() => PopupSettingManager.OpenStatic());
    }

    private static void OpenChallenge()
    {
        PopupPreChallengeModeManager.OpenStatic();
        AnalyticsLogEventLibrary.ClickButtonChallengeAtMainMenu();
    }
}
