/*
 * Builds two sample popups in code and hands them out as templates where the settings name none.
 * Each builder carries a Resource attribute with one of the path constants, and the popups'
 * Default getters pass the same constant to Sample, which loads by that path. The getters clone
 * what Sample returns and keep the clone, so the template itself is not the popup they show.
 */
using Quarn.UI;

namespace Quarn.PopupNotify;

/// <summary>The sample yes/no and notify popups.</summary>
internal static class NotifyTemplates
{
    public const string SettingsFolder = "Quarn/Popup Notify";
    public const string YesNoPath = "Quarn/PopupYesNoSample";
    public const string NotifyPath = "Quarn/PopupNotifySample";

    /// <summary>The template to fall back on where the settings name none.</summary>
    public static T Sample<T>(string name, string path) where T : Component
    {
        Log.Info($"<color=red>You are using {name} Sample. "
            + $"Create a default in the menu {SettingsFolder}/{name} Setting</color>");
        // Takes the first match and throws when nothing is found under the path, so a path
        // constant and its builder's attribute must stay in step.
        return Resources.LoadAll<T>(path)[0];
    }

    [Resource(YesNoPath)]
    private static PopupYesNo YesNo()
    {
        var popup = Popup.Build("Popup Yes No", height: 680);
        // Equal widths at opposite offsets leave a gap of 2 * 187 - 350 = 24 between the buttons.
        var no = popup.Panel.BlankButton("No", ButtonColor.Red, 350, 160).AtBottom(170, x: -187);
        var yes = popup.Panel.BlankButton("Yes", ButtonColor.Green, 350, 160).AtBottom(170, x: 187);
        var question = popup.Add(new PopupYesNo
        {
            Window = popup.Window,
            m_isDefault = true,
            m_textTitle = Element(popup.Title, "confirm"),
            m_textContent = Element(MessageLabel(popup), null),
            m_textNo = Element(no.Face(), "no"),
            m_textYes = Element(yes.Face(), "yes"),
        });
        // Wired last, since the handlers are methods of the component that was just added.
        no.OnClick.AddListener(question.ButtonNo_OnClick);
        yes.OnClick.AddListener(question.ButtonYes_OnClick);
        popup.StartClosed();
        return question;
    }

    [Resource(NotifyPath)]
    private static PopupNotifySmall Notify()
    {
        var popup = Popup.Build("Popup Notify Small", height: 500).WithCloseButton().StartClosed();
        return popup.Add(new PopupNotifySmall
        {
            Window = popup.Window,
            textTitle = popup.Title,
            textContent = MessageLabel(popup),
        });
    }

    private static Textel MessageLabel(Popup popup) =>
        popup.Panel.Label("", TextStyle.Ink, Theme.BodySize, Popup.InnerWidth, 260).AtTop(260);

    /// <summary>
    /// A null key marks literal text, so the message starts empty instead of being looked up. The
    /// label's own colour becomes the default that later messages start from.
    /// </summary>
    private static PopupYesNo.ElementTextUI Element(Textel label, string? key) => new()
    {
        m_textUI = label,
        m_textDefault = key ?? "",
        m_isKeyLanguage = key is not null,
        m_colorDefault = label.Color,
    };
}
