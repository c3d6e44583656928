namespace Quarn.Extensions;

/// <summary>Raises a callback so that no listener can stop the others.</summary>
public static class CallbackExtension
{
    /// <summary>Calls the listeners one by one, and writes each failure to the log as an error.</summary>
    public static void TryInvoke<T>(this Action<T>? callback, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Log.Error(exception.ToString());
            }
        }
    }
}
