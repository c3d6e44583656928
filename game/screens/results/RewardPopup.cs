using DataSystem.Money;
using Quarn.AdsSystem;
using Quarn.LocalizationSystem.LocalizationComponents;
using Quarn.UI;

namespace UI;

/// <summary>A result popup that shows the coins which the run has paid, and offers to double them for an ad.</summary>
public abstract class RewardPopup<TSelf> : ResultPopup<TSelf> where TSelf : RewardPopup<TSelf>, IHasWindowId
{
    private const int CoinMultiplier = 2;

    public Button buttonCollectMultiCoinReward = null!;

    /// <summary>The line that the doubling button covers, and leaves to be read once it has gone.</summary>
    public TextLocalization? textDoublingNote;

    public Textel textCoinReward = null!;
    public EmissionAndFlyEffectUI coinRewardEffect = null!;
    public long coinReward;

    private readonly OverlayHold overlay = new();

    /// <summary>The place that the doubling ad is reported under.</summary>
    protected abstract string AdsWhere { get; }

    protected abstract Transform CoinSource { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonCollectMultiCoinReward.OnClick.AddListener(OfferDoubling);
    }

    protected override void OnDisable() => overlay.Release();

    protected override void OnOpen()
    {
        textCoinReward.Text = "0";
        // Twice nothing is not worth an ad.
        buttonCollectMultiCoinReward.SceneObject.SetActive(coinReward > 0);
        textDoublingNote?.SetKey(coinReward > 0 ? "coins doubled" : "no coins to double", null);
        StartRoutine(OpenTimeline());
    }

    /// <summary>Starts what is shown between the opening and the coins, and returns the wait for it.</summary>
    protected virtual WaitForSeconds? ShowScores() => null;

    private IEnumerator OpenTimeline()
    {
        overlay.Take();
        yield return new WaitUntil(() => window.IsOpened);
        if (ShowScores() is { } wait) yield return wait;
        FlyCoins(CoinSource, coinReward, countFrom: 0);
        overlay.Release();
    }

    private void OfferDoubling() => AdsManager.Rewarded.Show(AdsWhere, "multi_coin").OnFinish(show =>
    {
        if (show is not { HasResulted: true, Result: ShowRewardedResult.Finished }) return;
        var bonus = coinReward * (CoinMultiplier - 1);
        buttonCollectMultiCoinReward.SceneObject.SetActive(false);
        MoneyDI.Coin.Plus(bonus);
        FlyCoins(buttonCollectMultiCoinReward.Transform, bonus, countFrom: coinReward);
    });

    private void FlyCoins(Transform source, long amount, long countFrom) =>
        coinRewardEffect.Play(source, textCoinReward.Transform, amount, textCoinReward, countFrom);
}
