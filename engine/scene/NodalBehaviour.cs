namespace Quarn.Engine;

/// <summary>A component that takes part in the frame loop and can run routines.</summary>
public abstract class NodalBehaviour : Component
{
    private List<Routine>? routines;

    internal bool HadFirstFrame { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>Runs the routine to its first pause now. It ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, this);
        if (!SceneObject.ActiveInHierarchy)
        {
            Log.Error("Cannot start a routine on an inactive object", this);
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Runs once, before this component's first frame or physics hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>
    /// A collider of this object has met another. The step is solved by now, so bodies may be changed.
    /// </summary>
    protected virtual void OnCollisionEnter(Collision2D collision) { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void Report(Collision2D collision) =>
        Log.Guard(static report => report.Listener.OnCollisionEnter(report.collision), (Listener: this, collision));

    internal override void SyncWithObject()
    {
        while (!SceneObject.ActiveInHierarchy && routines is { Count: > 0 }) routines[^1].Stop();
        base.SyncWithObject();
        if (IsActiveAndEnabled) Behaviours.Add(this);
    }

    private protected override void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.PhysicsStep: OnPhysicsStep(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.LateFrame: OnLateFrame(); break;
            case Hook.Pause: OnApplicationPause(true); break;
            case Hook.Resume: OnApplicationPause(false); break;
            case Hook.Quit: OnApplicationQuit(); break;
            default: base.Dispatch(hook); break;
        }
    }
}
