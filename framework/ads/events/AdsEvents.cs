using Quarn.AdsSystem.Core;
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The streams on which the cells of one format tell what happens to their ads.</summary>
public abstract class AdsEvents
{
    private readonly Dictionary<CellEvent, Action<AdsCell>> emitters = [];

    internal void Emit(CellEvent cellEvent, AdsCell cell) => emitters[cellEvent](cell);

    private protected Subject<T> StreamOf<T>(CellEvent cellEvent) where T : AdsCellEventDataBase
    {
        var stream = new Subject<T>();
        emitters[cellEvent] = cell =>
            stream.Emit(AdsEventDataBase.Create<T>(cell.AdsService, cell.AdsPlacement, cell.Parameters));
        return stream;
    }
}

/// <summary>The base of a cell's events.</summary>
public abstract class AdsCellEventDataBase(AdsService adsService, AdsPlacement adsPlacement, AdsParameters? parameters)
    : AdsEventDataBase(parameters)
{
    public AdsService adsService = adsService;
    public AdsPlacement adsPlacement = adsPlacement;
}

internal enum CellEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Closed,
    EarnedReward,
}
