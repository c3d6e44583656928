using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>
/// One ad of one placement, from its load to the end of its show. A network's cell makes the calls to its SDK, and
/// passes the SDK's news to the notification methods, from any thread.
/// </summary>
public abstract class AdsCell(AdsFormat format, AdsService adsService, AdsPlacement adsPlacement)
{
    private volatile CellStage stage = CellStage.WaitToLoad;

    public AdsService AdsService { get; set; } = adsService;
    public AdsPlacement AdsPlacement { get; set; } = adsPlacement;

    /// <summary>Null until the show.</summary>
    public AdsParameters? Parameters { get; set; }

    internal CellStage Stage { get => stage; private protected set => stage = value; }

    /// <summary>Null once the ads manager is gone.</summary>
    private protected abstract AdsEvents? Events { get; }

    public void Load()
    {
        if (TryMove(CellStage.WaitToLoad, CellStage.Loading)) Attempt(ExecuteLoad);
    }

    public void Destroy() => Log.Guard(ExecuteDestroy);

    public void SetAdsLoaded()
    {
        if (TryEndLoading()) Emit(CellEvent.Loaded);
        else LogOutOfTurn(nameof(SetAdsLoaded), CellStage.Loading);
    }

    public void SetAdsLoadFailed(string errorMessage) =>
        Fail(CellStage.Loading, nameof(SetAdsLoadFailed), $"load failed: {errorMessage}", CellEvent.LoadFailed);

    protected abstract void ExecuteLoad();

    protected abstract void ExecuteDestroy();

    private protected virtual bool TryEndLoading() => TryMove(CellStage.Loading, CellStage.Loaded);

    /// <summary>Of two notifications that race on different threads, exactly one gets to move the cell.</summary>
    private protected bool TryMove(CellStage from, CellStage to) =>
        Interlocked.CompareExchange(ref stage, to, from) == from;

    /// <summary>Starts the one show of a loaded ad.</summary>
    private protected void StartShow(Action show)
    {
        if (TryMove(CellStage.Loaded, CellStage.Showing)) Attempt(show);
        else LogError("cannot show because not wait to show");
    }

    /// <summary>Makes a call to the network; one that throws fails the cell.</summary>
    private protected void Attempt(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Stage = CellStage.Failed;
            QuarnRx.RunAction(() => Log.Exception(exception));
        }
    }

    private protected void Fail(CellStage from, string notification, string problem, CellEvent cellEvent)
    {
        if (!TryMove(from, CellStage.Failed))
        {
            LogOutOfTurn(notification, from);
            return;
        }

        LogError(problem);
        Emit(cellEvent);
    }

    private protected void Emit(CellEvent cellEvent) => Events?.Emit(cellEvent, this);

    private protected void LogOutOfTurn(string notification, CellStage expected) =>
        LogError($"cannot {notification} because AdsStatus is not {expected}");

    private void LogError(string problem) => QuarnRx.RunAction(() =>
        Log.Error($"{AdsService.ServiceId} {format.Word()} ads {problem}. Ads Placement: {AdsPlacement.name}"));
}
