using UI;

namespace NoInternetSystem;

/// <summary>Holds the game up while the device is offline, and closes by itself once it is back online.</summary>
public sealed class PopupNoInternetManager : PopupController<PopupNoInternetManager>, IHasWindowId
{
    private const float CheckInterval = 1;
    private const float DegreesPerSecond = -180;

    public RectTransform loadingIcon = null!;

    private float lastTimeCheckInternet = -999;

    public static string WindowId => "popup no internet";

    public override void Open()
    {
        lastTimeCheckInternet = Time.Real;
        base.Open();
    }

    protected override void OnFrame()
    {
        if (Time.Real - lastTimeCheckInternet > CheckInterval)
        {
            lastTimeCheckInternet = Time.Real;
            if (Device.IsOnline) window.Close();
        }

        loadingIcon.LocalAngle += DegreesPerSecond * Time.Delta;
    }
}
