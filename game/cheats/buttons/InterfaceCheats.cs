/*
 * Switches two parts of the interface through flags that are held in CheatDI rather than in the
 * buttons. A click changes the flag first, and then applies it to what it finds in the scene.
 */
using GameModeSystem;

namespace CheatSystem;

/// <summary>Turns the testers' overlay in a run on and off.</summary>
public sealed class ButtonCheat_EnableDisableCheatUiInGame : ButtonCheatWithLabel
{
    private static CheatUiInGame? Overlay => Scenes.FindAll<CheatUiInGame>().FirstOrDefault();

    protected override void UpdateLabel() => textButton.key =
        Overlay is null ? "Cheat UI InGame instance not exist..."
        : CheatDI.cheatUiInGame_IsOn ? "Disable Cheat UI InGame"
        : "Enable Cheat UI InGame";

    protected override void Button_OnClick()
    {
        CheatDI.cheatUiInGame_IsOn = !CheatDI.cheatUiInGame_IsOn;
        Overlay?.UpdateUI();
        UpdateLabel();
    }
}

/// <summary>Hides the interface of a run, and shows it again.</summary>
public sealed class ButtonCheat_ShowHideGameUI : ButtonCheatBase
{
    protected override void OnEnable() => Apply();

    protected override void Button_OnClick()
    {
        // Null means that no choice has been made yet and counts as shown: null and false become
        // true, true becomes false.
        CheatDI.hideGameUI = CheatDI.hideGameUI != true;
        Apply();
    }

    private static void Apply()
    {
        // Without a choice yet, enabling the button leaves the scene alone.
        if (CheatDI.hideGameUI is not { } isHidden) return;
        if (Scenes.FindAll<GameMode>() is not [var mode, ..])
        {
            Log.Error($"Not code for scene: {Scenes.ActiveName}");
            return;
        }

        // The path must match the names that ModeScenes gives the canvas and its group.
        var area = mode.Transform.Find("UI/Safe Area")!.SceneObject;
        (area.GetComponent<CanvasGroup>() ?? area.AddComponent<CanvasGroup>()).Alpha = isHidden ? 0 : 1;
    }
}
