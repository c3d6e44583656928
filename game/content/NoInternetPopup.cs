using NoInternetSystem;
using Quarn.UI;
using Quarn.WindowSystem;

namespace Game.Content;

/// <summary>The popup that waits for a connection. It has no button, since there is nothing to choose.</summary>
internal static class NoInternetPopup
{
    [Resource("Window/popup no internet")]
    private static Window Build()
    {
        var popup = Popup.Build("Popup No Internet", height: 830, "no internet", ribbon: "UI/ribbon_purple");
        popup.Hero("no_wifi", width: 250, down: 270);
        popup.Message("no internet tip", down: 490);
        var spinner = popup.Panel.Picture("UI/spinner", 130).AtBottom(165);
        spinner.Color = Theme.Blue;
        return popup.Add(new PopupNoInternetManager { window = popup.Window, loadingIcon = spinner.RectTransform })
            .Window;
    }
}
