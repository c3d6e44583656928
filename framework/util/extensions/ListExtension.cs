/// <summary>Shuffles and walks lists.</summary>
public static class ListExtension
{
    /// <summary>Shuffles the list in place, giving every order the same chance.</summary>
    public static void RandomIndex<T>(this IList<T> l)
    {
        for (var i = 0; i < l.Count - 1; i++)
        {
            var other = Rng.Range(i, l.Count);
            (l[i], l[other]) = (l[other], l[i]);
        }
    }

    public static void Foreach<T>(this IReadOnlyList<T> list, Action<int, T> action)
    {
        for (var i = 0; i < list.Count; i++) action(i, list[i]);
    }
}
