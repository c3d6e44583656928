/*
 * Counts taps on one button and opens the popup at the fifth, provided that no pause between them
 * is too long.
 */
using Quarn.WindowSystem;

namespace CheatSystem;

/// <summary>Opens the access-code popup after a burst of quick taps.</summary>
public sealed class ButtonOpenEnableCheat : NodalBehaviour
{
    private const int TapsNeeded = 5;
    private const float LongestPause = 0.25f;

    public Button buttonEnableCheat = null!;

    private int clickedButtonEnableCheat;
    private float lastTimeClick;

    protected override void OnCreate() => buttonEnableCheat.OnClick.AddListener(CountTap);

    protected override void OnFrame()
    {
        // Each tap restarts the wait: five taps 0.2 seconds apart succeed, while a pause of 0.3
        // seconds clears the count.
        if (Time.Unscaled - lastTimeClick > LongestPause) clickedButtonEnableCheat = 0;
    }

    private void CountTap()
    {
        lastTimeClick = Time.Unscaled;
        if (++clickedButtonEnableCheat >= TapsNeeded) WindowManager.OpenWindow(PopupEnableCheat.WindowId);
    }
}
