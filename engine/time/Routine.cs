/*
 * Steps an iterator, and those nested in it, from one pause to the next. Routines.Start begins it,
 * then Routines offers it each phase of the frame through Resume. Pause records what to wait for,
 * in which phase and since which pass; Resume goes on only when all three allow it.
 */
namespace Quarn.Engine;

/// <summary>
/// A running frame-stepped procedure. It may yield null for the next frame, one of the waits, another routine, or
/// further steps to run in its place.
/// </summary>
[Transient]
public sealed class Routine
{
    /// <summary>
    /// The top iterator is the one running; those below wait for it to finish.
    /// </summary>
    private readonly Stack<IEnumerator> steps = [];
    private readonly NodalBehaviour owner;
    private object? awaited;
    private RoutinePhase phase;
    private long pausedAt;
    private float deadline;

    internal Routine(IEnumerator first, NodalBehaviour owner)
    {
        steps.Push(first);
        this.owner = owner;
    }

    /// <summary>It has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        // The owner stops its last routine until its list is empty, so leaving the list here is
        // what ends that loop.
        owner.Forget(this);
    }

    internal void Begin() => Run(null);

    internal void Resume(RoutinePhase now)
    {
        // A routine that yields null in frame 10 has pausedAt 10, so it is next tried in frame 11.
        if (!IsDone && now == phase && pausedAt != Routines.PassOf(now)) Run(awaited);
    }

    private void Run(object? wait)
    {
        try
        {
            // The wait is tested inside the try, so a condition that throws also ends this
            // routine.
            if (IsOver(wait)) RunToNextPause();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            Stop();
        }
    }

    private bool IsOver(object? wait) => wait switch
    {
        WaitForSeconds => Time.Scaled >= deadline,
        WaitForSecondsRealtime => Time.Real >= deadline,
        IWaitCondition condition => !condition.KeepWaiting,
        Routine other => other.IsDone,
        _ => true,
    };

    private void RunToNextPause()
    {
        while (!IsDone)
        {
            var current = steps.Peek();
            if (!current.MoveNext())
            {
                // The outer iterator goes on in the same pass, so finishing a nested one costs no
                // frame.
                steps.Pop();
                if (steps.Count == 0) Stop();
            }
            else if (current.Current is IEnumerator nested and not IWaitCondition)
            {
                steps.Push(nested);
            }
            else if (current.Current is not Routine { IsDone: true })
            {
                Pause(current.Current);
                return;
            }
        }
    }

    private void Pause(object? wait)
    {
        // A condition that is already met becomes a plain one-frame pause and is not tested again.
        awaited = wait is IWaitCondition { KeepWaiting: false } ? null : wait;
        deadline = wait switch
        {
            WaitForSeconds scaled => Time.Scaled + scaled.Seconds,
            WaitForSecondsRealtime real => Time.Real + real.Seconds,
            _ => 0,
        };
        phase = wait switch
        {
            WaitForEndOfFrame => RoutinePhase.EndOfFrame,
            WaitForPhysicsStep => RoutinePhase.AfterPhysicsStep,
            _ => RoutinePhase.Frame,
        };
        // Depends on the phase just chosen, since frame passes are numbered differently from the
        // others.
        pausedAt = Routines.PassOf(phase);
    }
}
