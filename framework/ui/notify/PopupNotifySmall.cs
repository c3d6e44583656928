/*
 * Shows a title and a message in a window, usually through one shared instance that is made on
 * first use. The overloads that take keys converge on the longest Show_L, which looks up both
 * texts and passes them to Show; that writes the labels and then opens the window. OnDestroy hands
 * the instance and the shared slot to SingleInstance.Release.
 */
using Quarn.LocalizationSystem;
using Quarn.Utilities;
using Quarn.WindowSystem;

namespace Quarn.PopupNotify;

/// <summary>A title and a message, with nothing to answer.</summary>
public sealed class PopupNotifySmall : Component
{
    private static PopupNotifySmall? m_default;

    public Textel textTitle = null!;
    public Textel textContent = null!;

    /// <summary>The title, or its key, when the caller gives none.</summary>
    public string defaultTitle = "Notify";

    public static PopupNotifySmall Default
    {
        get
        {
            if (m_default is not null) return m_default;
            m_default = (PopupNotifySmallLibrary.Instance?.m_default
                ?? NotifyTemplates.Sample<PopupNotifySmall>("Popup Notify Small", NotifyTemplates.NotifyPath)).Clone();
            // The cached reference lives in a static field, so its object has to outlast the scene
            // that first asked for it.
            m_default.SceneObject.KeepAcrossScenes();
            return m_default;
        }
    }

    public Window Window { get; init; } = null!;

    /// <summary>
    /// Here the default title is shown as it stands, whereas the Show_L overloads without a title
    /// use it as a key.
    /// </summary>
    public void Show(string? content) => Show(defaultTitle, content);

    public void Show(string? title, string? content)
    {
        (textTitle.Text, textContent.Text) = (title, content);
        Window.Open();
    }

    public void Show_L(string keyContent, TextGroup textGroup = TextGroup.UI) =>
        Show_L(defaultTitle, keyContent, textGroup);

    public void Show_L(string keyTitle, string keyContent, TextGroup textGroup = TextGroup.UI) =>
        Show_L(keyTitle, keyContent, textGroup, textGroup);

    public void Show_L(string keyContent, TextGroup textGroupTitle, TextGroup textGroupContent) =>
        Show_L(defaultTitle, keyContent, textGroupTitle, textGroupContent);

    public void Show_L(string keyTitle, string keyContent, TextGroup textGroupTitle, TextGroup textGroupContent)
    {
        // Looked up once, at the call; the labels then hold plain text and no key.
        var title = LocalizationManager.GetText(keyTitle, textGroupTitle);
        Show(title, LocalizationManager.GetText(keyContent, textGroupContent));
    }

    public void Close() => Window.Close();

    protected override void OnDestroy() => SingleInstance.Release(this, ref m_default);
}
