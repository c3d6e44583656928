namespace Quarn.Engine;

/// <summary>
/// Something that a routine can yield to wait for. It is asked when it is yielded and then once a frame, and the
/// routine goes on in the next frame at the earliest.
/// </summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}

/// <summary>Waits on game time, which follows the time scale.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Waits on real time.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);

/// <summary>Waits until the frame has been drawn; from the end of one frame, until the end of the next.</summary>
public sealed class WaitForEndOfFrame;

/// <summary>Waits for the end of a physics step.</summary>
public sealed class WaitForPhysicsStep;

/// <summary>Waits until a test passes.</summary>
public sealed class WaitUntil(Func<bool> isOver) : IWaitCondition
{
    public bool KeepWaiting => !isOver();
}
