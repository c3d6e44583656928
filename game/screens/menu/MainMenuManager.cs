using Game;
using Game.Analytics;
using Quarn.SceneTransitionerSystem;
using Quarn.WindowSystem;
using UI.PopupBallModel;

namespace UI;

/// <summary>Leads from the main menu's four buttons to the two modes, the ball models and the settings.</summary>
public sealed class MainMenuManager : NodalBehaviour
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

    protected override void OnFirstFrame() => StartRoutine(PreloadShop());

    /// <summary>
    /// The shop takes the longest of the popups to build. Built while the menu stands still, once the loading screen has
    /// gone, its first opening no longer holds up a frame for it.
    /// </summary>
    private static IEnumerator PreloadShop()
    {
        yield return new WaitUntil(() => !SceneTransitioner.HasDefault || SceneTransitioner.Default.Window.IsClosed);
        WindowManager.PreLoadWindow(PopupKlakkaBallModelManager.WindowId);
    }

    private static void OpenChallenge()
    {
        PopupPreChallengeModeManager.OpenStatic();
        AnalyticsLogEventLibrary.ClickButtonChallengeAtMainMenu();
    }
}
