using System.Runtime.InteropServices;

namespace Quarn.RxSystem;

/// <summary>A set by identity, kept in numbered places; a newcomer takes the place most recently vacated.</summary>
internal sealed class PlaceSet<T> where T : class
{
    private readonly List<T?> places = [];
    private readonly Dictionary<T, int> placeOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> vacated = new();

    public int Count => placeOf.Count;

    /// <summary>Every place in order, null where it is vacant. Valid until the set next changes.</summary>
    public ReadOnlySpan<T?> Places => CollectionsMarshal.AsSpan(places);

    public bool Contains(T? item) => item is not null && placeOf.ContainsKey(item);

    public bool Add(T item)
    {
        if (placeOf.ContainsKey(item))
            return false;

        if (!vacated.TryPop(out var place))
        {
            place = places.Count;
            places.Add(null);
        }

        places[place] = item;
        placeOf.Add(item, place);
        return true;
    }

    public bool Remove(T? item)
    {
        if (item is null || !placeOf.Remove(item, out var place))
            return false;

        places[place] = null;
        vacated.Push(place);
        if (Count == 0)
            Clear();
        return true;
    }

    public void Clear()
    {
        places.Clear();
        placeOf.Clear();
        vacated.Clear();
    }
}
