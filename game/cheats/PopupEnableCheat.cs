/*
 * Compares the typed code with the one in the settings, from the button or the keyboard's submit.
 * A match sets the shared flag, reveals the button to the cheat popup and tells subscribers.
 */
using Quarn.ToastSystem;
using Quarn.WindowSystem;

namespace CheatSystem;

/// <summary>Asks for the access code, which turns the cheats on until the game is quit.</summary>
public sealed class PopupEnableCheat : Component
{
    public const string WindowId = "popup enable cheat";

    public Window window = null!;
    public InputField ipfPassword = null!;
    public Button buttonEnable = null!;
    public Button buttonOpenPopupCheat = null!;

    protected override void OnCreate()
    {
        buttonEnable.OnClick.AddListener(CheckCode);
        ipfPassword.OnSubmit.AddListener(_ => CheckCode());
        buttonOpenPopupCheat.OnClick.AddListener(OpenCheats);
    }

    protected override void OnEnable() => buttonOpenPopupCheat.SceneObject.SetActive(CheatDI.cheatEnabled);

    private void CheckCode()
    {
        // Empty input is refused first, and a missing setting or code compares as null, which no
        // typed text equals.
        if (ipfPassword.Text.Length == 0 || ipfPassword.Text != CheatSetting.Instance?.accessCode)
        {
            ToastMultiple.Show_L_UI("Password error!");
            return;
        }

        ipfPassword.Text = "";
        CheatDI.cheatEnabled = true;
        ToastMultiple.Show_L_UI("Enable cheat success!");
        // OnEnable ran before the code was accepted, so the button has to be revealed here as
        // well.
        buttonOpenPopupCheat.SceneObject.SetActive(true);
        CheatDI.onCheatStateChanged.Emit(true);
    }

    private void OpenCheats()
    {
        WindowManager.OpenWindow(PopupCheatManager.WindowId);
        window.Close();
    }
}
