/*
 * Holds what the kinds of toast share: one instance per kind, the default look, and the path from
 * a text to the screen. Show fills a message from the instance's defaults and passes it to
 * Present, which a kind builds from Write for the look and OpenFor for the timed window. OnCreate
 * and OnDestroy claim and release the static instance, so an override has to call its base.
 */
using Quarn.LocalizationSystem;
using Quarn.Utilities;
using Quarn.WindowSystem;

namespace Quarn.ToastSystem;

/// <summary>Shows short messages that go away by themselves. Each kind has one instance, cloned on first use.</summary>
public abstract class Toast<TSelf, TMessage> : Component
    where TSelf : Toast<TSelf, TMessage>
    where TMessage : ToastMessage, new()
{
    /// <summary>
    /// Static in a generic type, so each kind has a field of its own.
    /// </summary>
    private static TSelf? instance;

    public float m_defaultDuration;
    public Color m_defaultTextColor;
    public Color m_defaultBGColor;
    public Textel m_textMessage = null!;
    public Image m_background = null!;

    /// <summary>
    /// A template named in the setting wins; otherwise the first resource of this type in the
    /// folder is cloned.
    /// </summary>
    protected static TSelf Instance => instance ??=
        (ToastSetting.Instance?.TemplateOf<TSelf>() ?? Resources.LoadAll<TSelf>(ToastTemplates.Folder)[0]).Clone();

    /// <summary>The kind, as the log calls it.</summary>
    protected abstract string KindName { get; }

    /// <summary>
    /// Reads the defaults through Instance, so making a message already creates the toast.
    /// </summary>
    public static TMessage CreateMessage(bool showBG = true) => new()
    {
        duration = Instance.m_defaultDuration,
        textColor = Instance.m_defaultTextColor,
        backgroundColor = showBG ? Instance.m_defaultBGColor : Color.Clear,
    };

    public static void Show(TMessage message) => Instance.Present(message);

    public static void Show(string? text)
    {
        var message = CreateMessage();
        message.message = text;
        Show(message);
    }

    public static void Show_L(string key, TextGroup textGroup = TextGroup.UI) =>
        Show(LocalizationManager.GetText(key, textGroup));

    protected abstract void Present(TMessage message);

    protected override void OnCreate() => SingleInstance.Claim(
        (TSelf)this, ref instance, $"<color=red>Chỉ được có 1 Toast {KindName} Instance tồn tại ---> Xóa</color>");

    protected override void OnDestroy() => SingleInstance.Release((TSelf)this, ref instance);

    protected static void OpenFor(Window view, TMessage message)
    {
        view.Open();
        view.CloseDelay(message.duration);
    }

    protected void Write(TMessage message)
    {
        m_textMessage.Text = message.message ?? "";
        m_textMessage.Color = message.textColor;
        m_background.Color = message.backgroundColor;
    }
}
