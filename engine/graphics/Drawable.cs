namespace Quarn.Engine;

/// <summary>Something that takes its own place in the drawing order: a renderer or a canvas.</summary>
public abstract class Drawable : Component
{
    private static readonly List<Drawable> active = [];

    private protected Drawable() { }

    /// <summary>Sorting layers are drawn in the order of their names.</summary>
    public string SortingLayer { get; set; } = "Default";

    /// <summary>Within a sorting layer, higher is drawn later; among equals, whichever was enabled later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The active ones, back to front.</summary>
    internal static List<Drawable> InOrder()
    {
        // An insertion sort: it is stable, and the list is nearly always in order already.
        for (var i = 1; i < active.Count; i++)
        {
            for (var j = i; j > 0 && active[j].IsBehind(active[j - 1]); j--)
            {
                (active[j], active[j - 1]) = (active[j - 1], active[j]);
            }
        }

        return active;
    }

    /// <summary>Whether this camera draws it; null stands for the overlay, which is drawn over all cameras.</summary>
    internal abstract bool IsSeenBy(Camera? camera);

    internal abstract void Draw(Painter painter);

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    private bool IsBehind(Drawable other) => SortingLayer == other.SortingLayer
        ? SortingOrder < other.SortingOrder
        : string.CompareOrdinal(SortingLayer, other.SortingLayer) < 0;
}
