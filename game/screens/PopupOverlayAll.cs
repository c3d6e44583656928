using Quarn.RxSystem;
using Quarn.Utilities;
using Quarn.WindowSystem;

namespace UI;

/// <summary>An unseen window that swallows the pointer until everyone who showed it has hidden it again.</summary>
public sealed class PopupOverlayAll : Component
{
    public const string WindowId = "Popup Overlay All";

    private static PopupOverlayAll? instance;
    private static int showQueueCount;

    public static void Show()
    {
        showQueueCount++;
        WindowManager.OpenWindow(WindowId);
    }

    public static void Hide()
    {
        if (--showQueueCount <= 0) HideForce();
    }

    /// <summary>Closes it, however many requests are open.</summary>
    public static void HideForce()
    {
        showQueueCount = 0;
        WindowManager.CloseWindow(WindowId);
    }

    public static void HideDelay(float delay) => QuarnRx.RunActionDelayUnscaledTime(Hide, delay);

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance);

    protected override void OnDisable() => SingleInstance.Release(this, ref instance);
}
