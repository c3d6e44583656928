namespace Quarn.FsmSystem;

public sealed partial class FsmGraph
{
    private readonly Queue<Action> addRemoveActionQueue = [];

    // The second slot only serves a request that waits beside an edit, and nothing edits a running graph yet.
    private GraphActionQueueType graphActionQueue1, graphActionQueue2;
    private State? stateForTransitionQueue;
    private bool handingQueue;

    /// <summary>True while an operation is in progress; the request is then queued, or refused if one waits.</summary>
    private bool MustWait(GraphActionQueueType request, State? target = null)
    {
        if (graphActionFlag == GraphActionFlag.None) return false;
        if (TryEnqueue(request)) stateForTransitionQueue = target;
        else if (request == GraphActionQueueType.Transition) Log.Warning("Cannot execute more Transition");
        else Log.Warning($"Cannot execute more {request}Graph");
        return true;
    }

    private bool TryEnqueue(GraphActionQueueType request)
    {
        switch (graphActionQueue1, graphActionQueue2)
        {
            case (GraphActionQueueType.None, GraphActionQueueType.None or GraphActionQueueType.AddRemove):
                graphActionQueue1 = request;
                return true;
            case (GraphActionQueueType.AddRemove, GraphActionQueueType.None):
                graphActionQueue2 = request;
                return true;
            default:
                return false;
        }
    }

    private void EndOperation()
    {
        graphActionFlag = GraphActionFlag.None;
        // Only the outermost operation drains the queue, so a long chain of transitions does not deepen the stack.
        if (!handingQueue) HandleQueue();
    }

    private void HandleQueue()
    {
        handingQueue = true;
        while (graphActionQueue1 != GraphActionQueueType.None)
        {
            var request = graphActionQueue1;
            (graphActionQueue1, graphActionQueue2) = (graphActionQueue2, GraphActionQueueType.None);
            switch (request)
            {
                case GraphActionQueueType.Transition: Transition(stateForTransitionQueue); break;
                case GraphActionQueueType.Start: StartGraph(); break;
                case GraphActionQueueType.Stop: StopGraph(); break;
                case GraphActionQueueType.Pause: PauseGraph(); break;
                case GraphActionQueueType.Resume: ResumeGraph(); break;
                case GraphActionQueueType.Restart: RestartGraph(); break;
                case GraphActionQueueType.AddRemove: RunEdits(); break;
            }
        }

        handingQueue = false;
    }

    private void RunEdits()
    {
        while (addRemoveActionQueue.TryDequeue(out var edit)) edit();
    }
}
