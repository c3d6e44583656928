using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The flow of every show: the busy test, the conditions, the choice of an ad, and the phase events.</summary>
public abstract class FormatAdsManager<TService, TResult>(AdsFormat format, Func<AdsService, TService> serviceOf)
    : SubAdsManager
    where TService : FormatAdsService
    where TResult : struct, Enum
{
    private static readonly TResult Failed = Outcome.Failed.As<TResult>();

    public AdsSelector? adsSelector;
    public List<AdsCondition?> listCondition = [];

    private protected delegate WaitToken<TResult> ShowCall(TService service, string placementName);

    private protected abstract IPhaseEmitter Phases { get; }

    /// <summary>Why no ad of this format can start now, or null.</summary>
    private protected virtual string? BusyMessage => null;

    /// <summary>Reports success before the network is asked, and so never that it failed on the spot.</summary>
    private protected virtual bool ValidatesBeforeAsking => false;

    private protected IEnumerable<TService> Services => AdsManager.Networks.Select(ServiceOf);

    public bool IsReady(string placementName) => Services.Any(service => service.IsReady(placementName));

    /// <summary>Asked in play, between strikes, and so walks the networks without allocating.</summary>
    public bool IsAnyReady()
    {
        var networks = AdsManager.ListAdsService;
        for (var i = 0; i < networks.Count; i++)
        {
            if (networks[i] is { } network && network.IsAlive() && ServiceOf(network).IsAnyReady()) return true;
        }

        return false;
    }

    /// <summary>Runs every few seconds all through play, and so walks the networks without allocating.</summary>
    public override void LoadAllPlacementNotReady()
    {
        var networks = AdsManager.ListAdsService;
        for (var i = 0; i < networks.Count; i++)
        {
            if (networks[i] is { } network && network.IsAlive()) ServiceOf(network).LoadAllPlacementNotReady();
        }
    }

    public bool IsEnoughConditionShow()
    {
        foreach (var condition in listCondition)
        {
            if (condition is null) Log.Error($"There is null {format.Word()} condition in the list");
            else if (!condition.CanShow()) return false;
        }

        return true;
    }

    private protected virtual void OnPassedOver(TService service, string placementName) { }

    private protected virtual void OnShowStarting(string placementName) { }

    /// <summary>Runs before the end is announced, so that listeners see the new state.</summary>
    private protected virtual void OnShowEnding(TResult result) { }

    private protected virtual void OnShowEnded(TService service, string placementName) { }

    /// <summary>The first ready placement, of that name unless it is blank.</summary>
    private protected AdsReadyData? Select(string? placementName)
    {
        var wanted = string.IsNullOrWhiteSpace(placementName) ? null : placementName;
        if (adsSelector.IsAlive())
        {
            return wanted is null
                ? adsSelector.SelectAdsReadyOrLoadIfNot()
                : adsSelector.SelectAdsReadyOrLoadIfNot(wanted);
        }

        foreach (var service in Services)
        {
            foreach (var name in service.GetListPlacementName())
            {
                if (wanted is not null && name != wanted) continue;
                if (service.IsReady(name)) return new AdsReadyData(service.AdsService, name);
                OnPassedOver(service, name);
            }
        }

        return null;
    }

    private protected WaitToken<TResult> Request(string? placementName, AdsParameters? parameters, ShowCall show)
    {
        if (BusyMessage is { } busy) return Refuse(Outcome.Pending, busy, parameters);
        if (!IsEnoughConditionShow())
            return Refuse(Outcome.NotEnoughCondition, $"Not enough condition to show {format.Word()}", parameters);
        return Select(placementName) is { } chosen
            ? Begin(chosen, parameters, show)
            : Refuse(Outcome.NoAdsServiceReady, "No ads ready", parameters);
    }

    /// <summary>A network that throws has failed, and must not leave the manager waiting for its ad.</summary>
    private static WaitToken<TResult> Ask(ShowCall show, TService service, string placementName)
    {
        try
        {
            return show(service, placementName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return WaitToken<TResult>.CreateHasResulted(Failed);
        }
    }

    // A request may come before the network has been started, when its services do not know it yet.
    private TService ServiceOf(AdsService network) => network.Adopt(serviceOf(network));

    private WaitToken<TResult> Refuse(Outcome outcome, string message, AdsParameters? parameters)
    {
        Log.Info(message);
        Phases.EmitValidated(outcome, null, parameters);
        Phases.EmitShown(outcome.As<TResult>(), null, parameters);
        return outcome.AsToken<TResult>();
    }

    private WaitToken<TResult> Begin(AdsReadyData chosen, AdsParameters? parameters, ShowCall show)
    {
        var (service, name) = (ServiceOf(chosen.adsService), chosen.placementName);
        OnShowStarting(name);
        if (ValidatesBeforeAsking) Phases.EmitValidated(Outcome.Success, chosen, parameters);
        var token = Ask(show, service, name);
        if (!ValidatesBeforeAsking)
        {
            var hasFailed = token.HasResulted && token.Result.Equals(Failed);
            Phases.EmitValidated(hasFailed ? Outcome.SuccessButFailedOnShow : Outcome.Success, chosen, parameters);
        }

        return token.OnFinish(ended =>
        {
            var result = ended.HasResulted ? ended.Result : Failed;
            OnShowEnding(result);
            Phases.EmitShown(result, chosen, parameters);
            OnShowEnded(service, name);
        });
    }
}
