using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The live cells of one service, at most one for each placement.</summary>
/// <param name="create">What makes a placement's cell when it is loaded. A rack that never loads needs none.</param>
internal sealed class CellRack<TCell>(FormatAdsService service, Func<AdsPlacement, TCell>? create = null)
    where TCell : AdsCell
{
    private readonly Dictionary<string, TCell> dictAdsCell = [];

    public TCell? Find(string placementName) => dictAdsCell.GetValueOrDefault(placementName);

    public bool IsLoaded(string placementName) => Find(placementName)?.Stage == CellStage.Loaded;

    /// <summary>The placement's cell, unless it has failed, in which case it is destroyed.</summary>
    public TCell? FindOrDiscardFailed(string placementName)
    {
        if (Find(placementName) is { Stage: CellStage.Failed } failed) Discard(placementName, failed);
        return Find(placementName);
    }

    /// <summary>Null for a placement that is not listed, or has no key.</summary>
    public TCell? Add(string placementName, Func<AdsPlacement, TCell> create)
    {
        var placement = Placement(placementName);
        return string.IsNullOrWhiteSpace(placement?.key) ? null : dictAdsCell[placementName] = create(placement);
    }

    /// <summary>
    /// The ads manager asks this of every placement every few seconds, also of one that has no key and so never
    /// loads, and it allocates nothing.
    /// </summary>
    public void Load(string placementName) =>
        (FindOrDiscardFailed(placementName)
            ?? Add(placementName, create ?? throw new InvalidOperationException("This rack makes no cells")))?.Load();

    /// <summary>Shows a loaded cell, and discards it when the show is over.</summary>
    public WaitToken<TResult> ShowOnce<TResult>(
        string placementName, AdsParameters? parameters, Action<TCell> show, Func<TCell, TResult> resultOf)
        where TResult : struct, Enum
    {
        if (Find(placementName) is not { Stage: CellStage.Loaded } cell) return Outcome.Failed.AsToken<TResult>();
        cell.Parameters = parameters;
        show(cell);
        return Await(cell, CellStage.Showing, () =>
        {
            Discard(placementName, cell);
            return resultOf(cell);
        });
    }

    /// <summary>
    /// Ends once the cell has left the stage. It is polled, since any thread may move it on. Should the network go
    /// first, the cell goes with the show, so that the placement can load again.
    /// </summary>
    public WaitToken<TResult> Await<TResult>(TCell cell, CellStage stage, Func<TResult> conclude)
        where TResult : struct, Enum
    {
        return service.AdsService.RunShow<TResult>(Timeline, () => Discard(cell.AdsPlacement.name, cell));

        IEnumerator Timeline(Action<TResult> end)
        {
            while (cell.Stage == stage) yield return null;
            end(conclude());
        }
    }

    private AdsPlacement? Placement(string placementName)
    {
        if (service.ListPlacement is not { } placements) return null;
        foreach (var placement in placements)
        {
            if (placement.name == placementName) return placement;
        }

        return null;
    }

    private void Discard(string placementName, TCell cell)
    {
        // A load may have replaced a cell that failed on screen before its show noticed.
        if (Find(placementName) != cell) return;
        dictAdsCell.Remove(placementName);
        cell.Destroy();
    }
}
