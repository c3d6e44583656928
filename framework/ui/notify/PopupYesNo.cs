/*
 * Asks a yes/no question in a window and runs the action that belongs to the pressed button. The
 * simple Show overloads build a Message from the popup's defaults through Ask, and all of them end
 * in Show(Message), which remembers the message, writes the four labels and opens the window. A
 * button goes through Answer, which forgets the message and closes the window before it calls the
 * action. Default holds a shared clone of the settings' template or of the sample.
 */
using Quarn.LocalizationSystem;
using Quarn.Utilities;
using Quarn.WindowSystem;

namespace Quarn.PopupNotify;

/// <summary>A question with two buttons. A new question replaces one that has not been answered.</summary>
public class PopupYesNo : Component
{
    private static PopupYesNo? m_default;

    public ElementTextUI m_textTitle = new();
    public ElementTextUI m_textContent = new();
    public ElementTextUI m_textNo = new();
    public ElementTextUI m_textYes = new();
    public bool m_isDefault;

    /// <summary>
    /// The question the buttons would answer, or null when none is pending; a click then closes the
    /// window and calls nothing.
    /// </summary>
    private Message? m_messageShowing;

    public static PopupYesNo Default => m_default ??= (PopupYesNoSetting.Instance?.m_default
        ?? NotifyTemplates.Sample<PopupYesNo>("Popup Yes No", NotifyTemplates.YesNoPath)).Clone();

    public Window Window { get; init; } = null!;

    /// <summary>
    /// Makes new elements on each call, so a caller can change a text or colour without touching
    /// the popup's defaults. Keys are looked up now, in the language of the moment.
    /// </summary>
    public Message CreateMessage() => new()
    {
        textTitle = m_textTitle.CreateDefault(),
        textContent = m_textContent.CreateDefault(),
        textNo = m_textNo.CreateDefault(),
        textYes = m_textYes.CreateDefault(),
    };

    /// <summary>
    /// The action is read from the message at the click, so one assigned after Show still counts,
    /// while the label texts were fixed by Show.
    /// </summary>
    public virtual void ButtonYes_OnClick() => Answer(message => message.actionYes);

    public virtual void ButtonNo_OnClick() => Answer(message => message.actionNo);

    public virtual void Show(Message message)
    {
        m_messageShowing = message;
        PrepareTextUI(message);
        Window.Open();
    }

    public virtual void Show(string? content, Action? actionYes, Action? actionNo = null) =>
        Show(Ask(content, actionYes, actionNo));

    /// <summary>
    /// A null title blanks the label here; the overload without a title keeps the default one.
    /// </summary>
    public virtual void Show(string? title, string? content, Action? actionYes, Action? actionNo = null)
    {
        var message = Ask(content, actionYes, actionNo);
        message.textTitle.text = title;
        Show(message);
    }

    /// <summary>
    /// The text group stands before actionNo, so a caller who passes actionNo by position must give
    /// the group too.
    /// </summary>
    public virtual void Show_L(
        string keyContent, Action? actionYes, TextGroup textGroup = TextGroup.UI, Action? actionNo = null) =>
        Show(LocalizationManager.GetText(keyContent, textGroup), actionYes, actionNo);

    public virtual void Show_L(
        string keyTitle, string keyContent, Action? actionYes, TextGroup textGroup = TextGroup.UI,
        Action? actionNo = null)
    {
        var title = LocalizationManager.GetText(keyTitle, textGroup);
        Show(title, LocalizationManager.GetText(keyContent, textGroup), actionYes, actionNo);
    }

    /// <summary>Closes without calling either action.</summary>
    public virtual void Close()
    {
        Window.Close();
        m_messageShowing = null;
    }

    protected virtual void PrepareTextUI(Message message)
    {
        m_textTitle.Write(message.textTitle);
        m_textContent.Write(message.textContent);
        m_textNo.Write(message.textNo);
        m_textYes.Write(message.textYes);
    }

    protected override void OnCreate()
    {
        const string Duplicate = "<color=red>Chỉ được có 1 PopupYesNo Default tồn tại ---> Xóa</color>";
        // Popups that are not marked as default skip the claim and can exist beside the default
        // one.
        if (m_isDefault) SingleInstance.Claim(this, ref m_default, Duplicate);
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref m_default);

    private Message Ask(string? content, Action? actionYes, Action? actionNo)
    {
        var message = CreateMessage();
        (message.textContent.text, message.actionYes, message.actionNo) = (content, actionYes, actionNo);
        return message;
    }

    private void Answer(Func<Message, Action?> choose)
    {
        // Forgotten first, because the action may ask the next question.
        var answered = m_messageShowing;
        m_messageShowing = null;
        // Closed before the action runs: if the action calls Show, closing afterwards would shut
        // the new question.
        Window.Close();
        if (answered is not null) choose(answered)?.Invoke();
    }

    /// <summary>One label of the popup, and what it shows unless the caller says otherwise.</summary>
    public sealed class ElementTextUI
    {
        public Textel m_textUI = null!;
        public string m_textDefault = "";
        public bool m_isKeyLanguage;
        public TextGroup m_textGroupDefault;
        public Color m_colorDefault;

        internal ElementText CreateDefault() => new()
        {
            text = m_isKeyLanguage ? LocalizationManager.GetText(m_textDefault, m_textGroupDefault) : m_textDefault,
            color = m_colorDefault,
        };

        /// <summary>
        /// Writes the colour along with the text, so a colour chosen for one message does not
        /// linger into the next.
        /// </summary>
        internal void Write(ElementText element) => (m_textUI.Text, m_textUI.Color) = (element.text, element.color);
    }

    /// <summary>What one label shows.</summary>
    public sealed class ElementText
    {
        public string? text;
        public Color color;
    }

    /// <summary>A question, and what each answer does.</summary>
    public sealed class Message
    {
        /// <summary>
        /// A Message made with new instead of CreateMessage has null texts and unset colours, and
        /// Show writes those to the labels as they are.
        /// </summary>
        public ElementText textTitle = new();
        public ElementText textContent = new();
        public ElementText textNo = new();
        public ElementText textYes = new();
        public Action? actionYes;
        public Action? actionNo;
    }
}
