namespace Quarn.AdsSystem;

/// <summary>A network's placements of one format. What a service does not override, it does not support.</summary>
public abstract class FormatAdsService(AdsFormat format) : SubAdsService
{
    private bool? copiesListPlacement;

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

    /// <summary>Asked in play, and so walks the placements without copying them.</summary>
    public bool IsAnyReady()
    {
        if (NamedPlacements is not { } placements) return false;
        for (var i = 0; i < placements.Count; i++)
        {
            if (IsReady(placements[i].name)) return true;
        }

        return false;
    }

    /// <summary>
    /// The placements whose names <see cref="GetListPlacementName"/> gives, in its order. Where they are the list itself
    /// this is that list, not a copy, since it is walked in play.
    /// </summary>
    private protected List<AdsPlacement>? NamedPlacements => CopiesListPlacement ? ListPlacement : GetListPlacement();

    // A service may name its placements through its own copy alone, which must then be the one walked.
    private bool CopiesListPlacement => copiesListPlacement ??=
        GetType().GetMethod(nameof(GetListPlacement), Type.EmptyTypes)?.DeclaringType == typeof(FormatAdsService);

    private protected void ReportNotSupported() => AdsErrorLogger.NotSupportAdsFormat(AdsService?.ServiceId, format);

    private protected T NotSupported<T>(T answer)
    {
        ReportNotSupported();
        return answer;
    }
}
