using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>An ad network. It overrides the getters of the formats that it serves.</summary>
public abstract class AdsService : NodalBehaviour
{
    public string serviceId = "";

    // What ends each show that is waiting on this object, should the object go before the show is over.
    private readonly List<Action> unfinishedShows = [];

    public string ServiceId => serviceId;

    public virtual InterstitialAdsService Interstitial { get; } = new InterstitialAdsService_NotSupport();
    public virtual RewardedAdsService Rewarded { get; } = new RewardedAdsService_NotSupport();
    public virtual BannerAdsService Banner { get; } = new BannerAdsService_NotSupport();
    public virtual AppOpenAdsService AppOpen { get; } = new AppOpenAdsService_NotSupport();
    public virtual NativeAdsService Native { get; } = new NativeAdsService_NotSupport();

    /// <summary>Ends with whether the network can be used.</summary>
    public WaitToken<bool> Initialize()
    {
        foreach (var service in new SubAdsService[] { Interstitial, Rewarded, Banner, AppOpen, Native }) Adopt(service);
        return ExecuteInitialize();
    }

    internal T Adopt<T>(T service) where T : SubAdsService
    {
        service.AdsService = this;
        return service;
    }

    /// <summary>
    /// Runs the wait of a show on this object. The wait is given the means to end the token, which only its first use
    /// does. Should the object be switched off or destroyed first, the routine goes with it; the show then fails after
    /// the clean-up, so that neither its caller nor the screen is left waiting.
    /// </summary>
    internal WaitToken<TResult> RunShow<TResult>(Func<Action<TResult>, IEnumerator> wait, Action? cleanUp = null)
        where TResult : struct, Enum
    {
        var token = new WaitToken<TResult>();
        unfinishedShows.Add(Abandon);
        if (SceneObject.ActiveInHierarchy) StartRoutine(wait(End));
        else Abandon();
        return token;

        void End(TResult result)
        {
            if (unfinishedShows.Remove(Abandon)) token.SetResult(result);
        }

        void Abandon()
        {
            cleanUp?.Invoke();
            End(Outcome.Failed.As<TResult>());
        }
    }

    protected abstract WaitToken<bool> ExecuteInitialize();

    protected override void OnDisable()
    {
        // Switching off the component alone leaves its routines running.
        if (SceneObject.ActiveInHierarchy) return;
        foreach (var abandon in unfinishedShows.ToArray()) abandon();
    }
}
