using Quarn.WindowSystem;

namespace Quarn.ToastSystem;

/// <summary>A toast that gives each message its own clone of a model view.</summary>
public abstract class CloningToast<TSelf, TMessage> : Toast<TSelf, TMessage>
    where TSelf : CloningToast<TSelf, TMessage>
    where TMessage : ToastMessage, new()
{
    /// <summary>Active only while a message is on screen.</summary>
    public Canvas m_canvas = null!;

    public RectTransform m_container = null!;
    public Window m_messageModel = null!;

    /// <summary>The views on screen, oldest first.</summary>
    protected readonly List<RectTransform> m_listViewMessageShowing = [];

    protected abstract void Arrange(Window view, TMessage message);

    protected sealed override void Present(TMessage message)
    {
        m_canvas.SceneObject.SetActive(true);
        Write(message);
        var view = m_messageModel.Clone(m_container);
        view.WindowEvents.OnClosed.AddListener(_ =>
        {
            m_listViewMessageShowing.Remove(view.RectTransform);
            view.SceneObject.Destroy();
            if (m_listViewMessageShowing.Count == 0) m_canvas.SceneObject.SetActive(false);
        });
        OpenFor(view, message);
        Arrange(view, message);
        if (!view.IsClosed) m_listViewMessageShowing.Add(view.RectTransform);
    }
}
