/*
 * Draws the state held in CheatDI, which outlives this object, so a new run starts with the
 * buttons as they were left. Both buttons change that state through SetContent, which then
 * redraws.
 */
namespace CheatSystem;

/// <summary>The testers' buttons over a run. They can be made invisible and still be tapped, for recordings.</summary>
public sealed class CheatUiInGame : NodalBehaviour
{
    public SceneObject root = null!;
    public SceneObject cheatContent = null!;
    public Button buttonOnOff = null!;
    public Button buttonShowHide = null!;

    private CanvasGroup rootCanvasGroup = null!;

    private static bool IsContentShown =>
        CheatDI.cheatUiInGame_Content_IsOn && CheatDI.cheatUiInGame_Content_IsVisible;

    public void UpdateUI()
    {
        root.SetActive(CheatDI.cheatUiInGame_IsOn);
        cheatContent.SetActive(CheatDI.cheatUiInGame_Content_IsOn);
        // Alpha hides the root without deactivating it, so content that is on but invisible still
        // takes taps.
        rootCanvasGroup.Alpha = IsContentShown ? 1 : 0;
    }

    protected override void OnCreate()
    {
        rootCanvasGroup = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        // Shown content is switched off here but only made transparent by the other button. From
        // either hidden state, both buttons bring it back.
        buttonOnOff.OnClick.AddListener(() => SetContent(isOn: !IsContentShown, isVisible: true));
        buttonShowHide.OnClick.AddListener(() => SetContent(isOn: true, isVisible: !IsContentShown));
    }

    protected override void OnFirstFrame() => UpdateUI();

    private void SetContent(bool isOn, bool isVisible)
    {
        (CheatDI.cheatUiInGame_Content_IsOn, CheatDI.cheatUiInGame_Content_IsVisible) = (isOn, isVisible);
        UpdateUI();
    }
}
