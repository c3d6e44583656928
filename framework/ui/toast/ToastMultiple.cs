/*
 * Gives each message its own view and makes room for it by sliding the older views up. The base
 * class calls Arrange before it lists the new view, so the list holds just the older ones.
 */
using Quarn.LocalizationSystem;
using Quarn.WindowSystem;

namespace Quarn.ToastSystem;

/// <summary>Messages stack upwards, the newest at the bottom.</summary>
public sealed class ToastMultiple : CloningToast<ToastMultiple, ToastMultiple.Message>
{
    private const float Gap = 20;
    private const float SlideDuration = 0.3f;

    protected override string KindName => "Multiple";

    public static void Show_L_UI(string key, params object[] args) =>
        Show(LocalizationManager.GetText(key, TextGroup.UI) is { } text ? string.Format(text, args) : null);

    protected override void Arrange(Window view, Message message)
    {
        // With the model at y 0 and two older views 140 high, the stack is 320: the oldest slides
        // to 320, the next to 160, and the new one keeps 0.
        var stackHeight = m_listViewMessageShowing.Sum(older => older.Size.Y + Gap);
        var y = m_messageModel.RectTransform.AnchoredPosition.Y + stackHeight;
        foreach (var older in m_listViewMessageShowing)
        {
            older.DoAnchoredY(y, SlideDuration).SetUnscaled();
            y -= older.Size.Y + Gap;
        }
    }

    /// <inheritdoc/>
    public sealed class Message : ToastMessage;
}
