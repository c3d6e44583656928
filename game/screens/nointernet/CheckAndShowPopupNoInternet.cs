using Game.Analytics;

namespace NoInternetSystem;

/// <summary>Opens the no-internet popup at its scene's start, if a connection is required and there is none.</summary>
public sealed class CheckAndShowPopupNoInternet : NodalBehaviour
{
    protected override void OnFirstFrame()
    {
        if (GameConfigLibrary.requireInternet && !Device.IsOnline) PopupNoInternetManager.OpenStatic();
    }
}
