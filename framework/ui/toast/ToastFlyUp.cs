using Quarn.LocalizationSystem;
using Quarn.WindowSystem;

namespace Quarn.ToastSystem;

/// <summary>A message appears over a screen element and drifts upwards while it lasts.</summary>
public sealed class ToastFlyUp : CloningToast<ToastFlyUp, ToastFlyUp.Message>
{
    public float m_flyDistance = 50;

    private RectTransform? m_rectSyncer;

    public ToastFlyUp() => m_defaultDuration = 2;

    public static new ToastFlyUp Instance => Toast<ToastFlyUp, Message>.Instance;

    protected override string KindName => "FlyUp";

    public static Message CreateMessage(RectTransform target, bool showBG = true)
    {
        var message = CreateMessage(showBG);
        message.position = Instance.PointOver(target);
        return message;
    }

    public static void Show(string? text, RectTransform target)
    {
        var message = CreateMessage(target);
        message.message = text;
        Show(message);
    }

    public static void Show_L(string key, RectTransform target, TextGroup textGroup = TextGroup.UI) =>
        Show(LocalizationManager.GetText(key, textGroup), target);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_messageModel.RectTransform.AnchorMin = m_messageModel.RectTransform.AnchorMax = Vector2.Zero;
    }

    protected override void Arrange(Window view, Message message)
    {
        var rect = view.RectTransform;
        rect.Position = message.position;
        rect.DoAnchoredY(rect.AnchoredPosition.Y + m_flyDistance, message.duration + view.CloseDuration)
            .SetEase(Ease.Linear)
            .SetUnscaled();
    }

    /// <summary>Carries the element's offset from the middle of its canvas over to the toasts' canvas.</summary>
    private Vector3 PointOver(RectTransform target)
    {
        m_canvas.SceneObject.SetActive(true);
        m_rectSyncer ??= SceneObject.CreateRect("Toast Fly Up - Rect Syncer").RectTransform;
        // The root canvas: a nested one may sit anywhere on the screen, and the offset would be lost.
        m_rectSyncer.SetParent(target.GetComponentInParent<Canvas>()!.Root.Transform);
        m_rectSyncer.Position = target.Position;
        var offset = m_rectSyncer.AnchoredPosition;
        m_rectSyncer.SetParent(m_canvas.Transform);
        m_rectSyncer.AnchoredPosition = offset;
        return m_rectSyncer.Position;
    }

    /// <inheritdoc/>
    public sealed class Message : ToastMessage
    {
        /// <summary>Where it appears, in the world.</summary>
        public Vector3 position;
    }
}
