using System.Runtime.CompilerServices;
using Quarn.RxSystem;

/// <summary>Makes tokens awaitable. The await never throws: it yields the token, however it ended.</summary>
public static class CustomAwaiterWaitToken
{
    public static TaskAwaiter<WaitTokenBase> GetAwaiter(this WaitTokenBase waitToken) =>
        waitToken.WaitTaskBase().GetAwaiter();

    public static TaskAwaiter<WaitToken> GetAwaiter(this WaitToken waitToken) => waitToken.WaitTask().GetAwaiter();

    public static TaskAwaiter<WaitToken<T>> GetAwaiter<T>(this WaitToken<T> waitToken) =>
        waitToken.WaitTask().GetAwaiter();

    public static TaskAwaiter<WaitToken<T1, T2>> GetAwaiter<T1, T2>(this WaitToken<T1, T2> waitToken) =>
        waitToken.WaitTask().GetAwaiter();
}
