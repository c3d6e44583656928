namespace Quarn.SaveGameSystem;

/// <summary>Counts kept in the save, raised one at a time in their own kind of whole number.</summary>
public static class SavedCounts
{
    public static void IncrementInt(this SGNode node) =>
        Increment(node, static node => node.ReadIntOrMend(), static (node, count) => node.SetInt(count));

    public static void IncrementLong(this SGNode node) =>
        Increment(node, static node => node.ReadLongOrMend(), static (node, count) => node.SetLong(count));

    /// <summary>
    /// At its kind's largest value a count stays there, as one more would wrap round to the lowest and read as a new
    /// player's. A count of a type that this version does not know is left as it stands, for only the version that
    /// wrote it can raise it.
    /// </summary>
    private static void Increment<T>(SGNode node, Func<SGNode, T> read, Action<SGNode, T> write)
        where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        if (node.HoldsUnknownType()) return;
        var count = read(node);
        if (count < T.MaxValue) write(node, count + T.One);
    }
}
