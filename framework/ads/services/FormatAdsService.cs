namespace Quarn.AdsSystem;

/// <summary>A network's placements of one format. What a service does not override, it does not support.</summary>
public abstract class FormatAdsService(AdsFormat format) : SubAdsService
{
    /// <summary>The list itself, which every other operation works on.</summary>
    public virtual List<AdsPlacement>? ListPlacement => NotSupported<List<AdsPlacement>?>(null);

    protected virtual string PlacementExistsMessage => $"Cannot add {format.Word()} placement because exist: ";

    public virtual List<AdsPlacement> GetListPlacement() => [.. ListPlacement ?? []];

    public List<string> GetListPlacementName() => GetListPlacement().ConvertAll(placement => placement.name);

    public virtual bool AddPlacement(string placementName, string placementKey)
    {
        if (ListPlacement is not { } placements) return false;
        if (placements.Exists(placement => placement.name == placementName))
        {
            Log.Error(PlacementExistsMessage + placementName);
            return false;
        }

        placements.Add(new AdsPlacement(placementName, placementKey));
        return true;
    }

    public virtual bool RemovePlacement(string placementName) =>
        ListPlacement?.RemoveAll(placement => placement.name == placementName) > 0;

    public virtual void ClearListPlacement() => ListPlacement?.Clear();

    public virtual bool IsReady(string placementName) => NotSupported(false);

    /// <summary>Asked in play, and so walks the list itself rather than a copy.</summary>
    public bool IsAnyReady()
    {
        if (ListPlacement is not { } placements) return false;
        for (var i = 0; i < placements.Count; i++)
        {
            if (IsReady(placements[i].name)) return true;
        }

        return false;
    }

    private protected void ReportNotSupported() => AdsErrorLogger.NotSupportAdsFormat(AdsService?.ServiceId, format);

    private protected T NotSupported<T>(T answer)
    {
        ReportNotSupported();
        return answer;
    }
}
