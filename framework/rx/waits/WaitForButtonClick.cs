/*
 * Counts clicks through a listener on the button while the waiter polls KeepWaiting, so clicks
 * that land between two polls still count.
 */
namespace Quarn.RxSystem;

/// <summary>Waits until a button has been clicked a number of times, or is gone.</summary>
public sealed class WaitForButtonClick : IWaitCondition
{
    private readonly Button? button;
    private readonly int required;
    private int progress;

    public WaitForButtonClick(Button? button, int required = 1)
    {
        this.button = button;
        this.required = required;
        if (button.IsAlive())
            button.OnClick.AddListener(Button_OnClick);
        else
            Log.Error("Button to wait is null!");
    }

    public bool KeepWaiting => button.IsAlive() && progress < required;

    private void Button_OnClick()
    {
        // With required at 2, the second click raises progress to 2, which ends the wait and
        // detaches this listener.
        if (++progress >= required && button.IsAlive())
            button.OnClick.RemoveListener(Button_OnClick);
    }
}
