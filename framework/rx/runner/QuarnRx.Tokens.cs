namespace Quarn.RxSystem;

public sealed partial class QuarnRx
{
    /// <summary>Runs the function on the main thread. A failure is logged and becomes the token's fault.</summary>
    public static WaitToken<T> RunFunc<T>(Func<T> func)
    {
        var token = new WaitToken<T>();
        RunAction(() => Fulfil(token, func));
        return token;
    }

    public static WaitToken<T> RunFuncDelay<T>(Func<T> func, float delay, bool ignoreTimeScale)
    {
        var token = new WaitToken<T>();
        RunActionDelay(() => Fulfil(token, func), delay, ignoreTimeScale);
        return token;
    }

    /// <summary>Starts a routine from any thread; the token yields its handle once it has begun.</summary>
    public static WaitToken<Routine?> RunCoroutineAsync(IEnumerator routine) => RunFunc(() => RunCoroutine(routine));

    private static void Fulfil<T>(WaitToken<T> token, Func<T> func)
    {
        try
        {
            token.SetResult(func());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            token.SetFault(exception);
        }
    }
}
