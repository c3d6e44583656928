/*
 * Builds the consent popup in code, under the resource path that ends in
 * PopupGDPRManager.WindowId. GdprSetting supplies the addresses, which decide the panel's height
 * here. The manager component then receives the window, buttons and addresses, and its OnCreate
 * wires the clicks.
 */
using Quarn.UI;
using Quarn.WindowSystem;

namespace GdprSystem;

/// <summary>The consent popup's window.</summary>
internal static class ConsentTemplate
{
    private const float Height = 1060;
    private const float LinkHeight = 120;

    [Resource($"{WindowManager.rootFolderResource}/{PopupGDPRManager.WindowId}")]
    private static PopupGDPRManager Build()
    {
        var setting = GdprSetting.Instance ?? new GdprSetting();
        // The two addresses are joined, so one is enough to make room for the row, and blanks
        // alone count as none.
        var hasLinks = !string.IsNullOrWhiteSpace(setting.termOfServiceUrl + setting.privacyPolicyUrl);
        // With a link the height is 1060 + 120 + Theme.Space, without one 1060.
        var height = hasLinks ? Height + LinkHeight + Theme.Space : Height;
        var popup = Popup.Build("Popup GDPR", height, "consent title", layer: WindowLayer.FrontAll);
        popup.Panel.Icon("shield", 190).AtTop(230);
        popup.Panel.Caption("consent text", TextStyle.Ink, 46, Popup.InnerWidth, 420).AtTop(560).m_fontId = 1;

        // Built even without links, because the manager's OnCreate uses both buttons and hides
        // those with a blank address.
        var links = popup.Panel.Group("Links", Popup.InnerWidth, LinkHeight).AtBottom(340);
        links.Add(new HorizontalLayoutGroup { Spacing = Theme.Space });
        return popup.Add(new PopupGDPRManager
        {
            window = popup.Window,
            buttonTermOfService = Link("terms of service"),
            buttonPrivacyPolicy = Link("privacy policy"),
            buttonAccept = popup.Panel.TextButton("accept", ButtonColor.Green, 520, 170).AtBottom(170),
            termOfServiceUrl = setting.termOfServiceUrl,
            privacyPolicyUrl = setting.privacyPolicyUrl,
        });

        Button Link(string key) => links.TextButton(key, ButtonColor.Blue, 366, LinkHeight, textSize: 38);
    }
}
