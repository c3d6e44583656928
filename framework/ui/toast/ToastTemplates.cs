/*
 * Builds the toasts that are cloned when the setting names no template for a kind. Build makes the
 * common part, a canvas with a picture, a label and a hidden window, and its wire callback stores
 * the window in the field that the kind reads. Toast.Instance finds the results by their type
 * under Folder.
 */
using Quarn.UI;
using Quarn.WindowSystem;

namespace Quarn.ToastSystem;

/// <summary>The default look of the three kinds of toast.</summary>
internal static class ToastTemplates
{
    public const string Folder = "Quarn/Toast Default";

    private const float Duration = 2;
    private const float Height = 140;

    /// <summary>Popups have their picture here, so a toast hides none of their buttons.</summary>
    private const float FromTop = 480;

    [Resource(Folder + "/Toast Single")]
    private static ToastSingle Single() =>
        Build<ToastSingle, ToastSingle.Message>(920, (toast, _, view) => toast.m_windowMessage = view);

    [Resource(Folder + "/Toast Multiple")]
    private static ToastMultiple Multiple() => BuildCloning<ToastMultiple, ToastMultiple.Message>(920);

    [Resource(Folder + "/Toast Fly Up")]
    private static ToastFlyUp FlyUp() => BuildCloning<ToastFlyUp, ToastFlyUp.Message>(480);

    /// <summary>
    /// The window becomes the model that is cloned into the container for each message.
    /// </summary>
    private static T BuildCloning<T, TMessage>(float width)
        where T : CloningToast<T, TMessage>, new()
        where TMessage : ToastMessage, new() => Build<T, TMessage>(width, (toast, canvas, view) =>
        {
            (toast.m_canvas, toast.m_container, toast.m_messageModel) = (canvas, canvas.Group("Container"), view);
            // Stays off until a message is presented, and goes off again when the last view
            // closes.
            canvas.SceneObject.SetActive(false);
        });

    private static T Build<T, TMessage>(float width, Action<T, Canvas, Window> wire)
        where T : Toast<T, TMessage>, new()
        where TMessage : ToastMessage, new()
    {
        // The initializer runs after the constructor, so Duration replaces a default set there.
        var toast = new SceneObject(typeof(T).Name).AddComponent(new T
        {
            m_defaultDuration = Duration,
            m_defaultTextColor = Color.White,
            m_defaultBGColor = Color.White,
        });
        var canvas = Kit.Canvas("Canvas", Theme.ToastOrder, toast.Transform);
        toast.m_background = canvas.Picture("UI/toast", width, Height).AtTop(FromTop);
        // The label hangs below the picture that carries the window, so a clone of the window
        // brings along the text written just before.
        toast.m_textMessage = toast.m_background.Label("", TextStyle.Light, 46).Fill(2 * Theme.Space, Theme.Space / 2);
        var view = toast.m_background.AddWindow<WindowAnimGlideFadeAndScaleMirror>(toast.m_background);
        wire(toast, canvas, view.Hidden());
        return toast;
    }
}
