namespace Quarn.RxSystem;

/// <summary>Waits until a callback variable is invoked. The hook that it adds stays on the variable.</summary>
public sealed class WaitForActionInvoke : IWaitCondition
{
    private volatile bool invoked;

    public WaitForActionInvoke(ref Action? action) => action += () => invoked = true;

    public bool KeepWaiting => !invoked;
}
