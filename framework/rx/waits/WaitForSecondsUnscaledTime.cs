namespace Quarn.RxSystem;

/// <summary>Waits on the unscaled clock, counting from its first poll. It can be yielded again afterwards.</summary>
public sealed class WaitForSecondsUnscaledTime(float time) : IWaitCondition
{
    private const float NotArmed = -1;

    public float waitTime = time;

    private float waitUntilTime = NotArmed;

    public bool KeepWaiting
    {
        get
        {
            if (waitUntilTime < 0)
                waitUntilTime = Time.Unscaled + waitTime;
            if (Time.Unscaled < waitUntilTime)
                return true;

            Reset();
            return false;
        }
    }

    public void Reset() => waitUntilTime = NotArmed;
}
