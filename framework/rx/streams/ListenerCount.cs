namespace Quarn.RxSystem;

/// <summary>The listeners of all streams together, so that a subscription that outlives its owner shows.</summary>
internal static class ListenerCount
{
    private static int live;

    public static int Live => Volatile.Read(ref live);

    public static void Change(int by) => Interlocked.Add(ref live, by);
}
