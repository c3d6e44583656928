namespace Quarn.RxSystem;

/// <summary>The rules of every stream: what listeners do to it during a pass waits until the pass is over.</summary>
public abstract class SubjectBase<TObserver> where TObserver : class
{
    private const string disposedErrorMessage = "Cannot Emit because disposed";

    /// <summary>When false, listeners run on whichever thread emits.</summary>
    public readonly bool onlyEmitOnMainThread;

    private readonly Lock gate = new();
    private readonly PlaceSet<TObserver> listObserver = new();
    private readonly Queue<Action> actionWhileEmittingQueue = new();
    private volatile bool isDisposed;
    private bool isEmitting;
    private bool handingActionWhileEmittingQueue;

    private protected SubjectBase(bool onlyEmitOnMainThread) => this.onlyEmitOnMainThread = onlyEmitOnMainThread;

    /// <summary>One emission. Implemented by structs, so that emitting allocates nothing.</summary>
    private protected interface IEmission
    {
        void DeliverTo(TObserver observer);
    }

    /// <summary>Returns the handle that ends the subscription, or null when it is refused.</summary>
    public Disposable? Subscribe(TObserver observer)
    {
        lock (gate)
        {
            if (isDisposed)
            {
                Log.Error(disposedErrorMessage);
                return null;
            }

            if (isEmitting)
            {
                actionWhileEmittingQueue.Enqueue(() => Subscribe(observer));
            }
            else if (!listObserver.Add(observer))
            {
                Log.Error("Cannot add an observer twice");
                return null;
            }
            else
            {
                ListenerCount.Change(1);
            }

            return new DisposableAction(() => UnSubscribe(observer));
        }
    }

    public void UnSubscribe(TObserver? observer)
    {
        lock (gate)
        {
            if (isEmitting)
                actionWhileEmittingQueue.Enqueue(() => UnSubscribe(observer));
            else if (listObserver.Remove(observer))
                ListenerCount.Change(-1);
        }
    }

    /// <summary>Drops the listeners for good; later emissions and subscriptions are refused.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (isEmitting)
            {
                actionWhileEmittingQueue.Enqueue(Dispose);
                return;
            }

            ListenerCount.Change(-listObserver.Count);
            listObserver.Clear();
            isDisposed = true;
        }
    }

    private protected void Publish<TEmission>(TEmission emission) where TEmission : struct, IEmission
    {
        // A worker hands over without the lock, so it never waits for a listener that needs a lock the worker holds.
        if (isDisposed)
            Log.Error(disposedErrorMessage);
        else if (onlyEmitOnMainThread && !QuarnRx.IsMainThread)
            HandOver(emission);
        else
            InternalEmit(emission);
    }

    private void InternalEmit<TEmission>(TEmission emission) where TEmission : struct, IEmission
    {
        lock (gate)
        {
            if (isEmitting)
            {
                Defer(emission);
                return;
            }

            isEmitting = true;
            foreach (var observer in listObserver.Places)
            {
                try
                {
                    if (observer is not null)
                        emission.DeliverTo(observer);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }

            isEmitting = false;
            if (actionWhileEmittingQueue.Count > 0 && !handingActionWhileEmittingQueue)
                RunDeferred();
        }
    }

    private void RunDeferred()
    {
        handingActionWhileEmittingQueue = true;
        while (actionWhileEmittingQueue.TryDequeue(out var action))
            Log.Guard(action);
        handingActionWhileEmittingQueue = false;
    }

    // These two stand apart because a closure is allocated on entry to its method, whichever branch then runs.
    private void HandOver<TEmission>(TEmission emission) where TEmission : struct, IEmission =>
        QuarnRx.RunAction(() => InternalEmit(emission));

    private void Defer<TEmission>(TEmission emission) where TEmission : struct, IEmission =>
        actionWhileEmittingQueue.Enqueue(() => Publish(emission));
}
