/*
 * Shows messages one at a time in a single reused window. Present either shows a message or queues
 * it while another is up, and the window's OnClosed event takes the next from the queue, first in,
 * first out.
 */
using Quarn.WindowSystem;

namespace Quarn.ToastSystem;

/// <summary>One view; further messages wait their turn.</summary>
public sealed class ToastSingle : Toast<ToastSingle, ToastSingle.Message>
{
    public Window m_windowMessage = null!;

    private readonly Queue<Message> m_listMessage = [];
    private Message? m_messageShowing;

    protected override string KindName => "Single";

    protected override void OnCreate()
    {
        base.OnCreate();
        m_windowMessage.WindowEvents.OnClosed.AddListener(_ =>
        {
            // Cleared before Present runs, which would otherwise put the dequeued message back in
            // the queue.
            m_messageShowing = null;
            if (m_listMessage.TryDequeue(out var next)) Present(next);
        });
    }

    protected override void Present(Message message)
    {
        if (m_messageShowing is not null)
        {
            m_listMessage.Enqueue(message);
            return;
        }

        m_messageShowing = message;
        Write(message);
        OpenFor(m_windowMessage, message);
    }

    /// <inheritdoc/>
    public sealed class Message : ToastMessage;
}
