/*
 * Handles the shop's coins: a random unlock within the current rarity, and a rewarded ad that pays
 * more. UnlockRandom checks for a locked tile and for enough coins before it starts the timeline,
 * which turns to a page, buys the drawn model and, after the show, selects it. It relies on the
 * tiles and currentRarity that SelectRarity has set up.
 */
using DataSystem;
using DataSystem.Money;
using MoneyDisplayerSystem;
using Quarn.AdsSystem;
using Quarn.AudioSystem;
using Quarn.SaveGameSystem;
using Quarn.ToastSystem;

namespace UI.PopupBallModel;

public sealed partial class PopupKlakkaBallModelManager
{
    private const int coinPerWatchAds = 500;

    private static readonly Dictionary<KlakkaRarity, int> unlockPriceDict = new()
    {
        [KlakkaRarity.Normal] = 500,
        [KlakkaRarity.Rare] = 1000,
        [KlakkaRarity.Elite] = 1500,
    };

    public Button buttonUnlockRandom = null!;
    public Textel textUnlockPrice = null!;
    public AudioAsset? unlockSfx;
    public Button buttonGetMoreCoin = null!;
    public Textel textGetMoreCoin = null!;
    public MoneyDisplayer moneyDisplayer = null!;

    private static int GetUnlockPrice(KlakkaRarity rarity)
    {
        if (unlockPriceDict.TryGetValue(rarity, out var price)) return price;
        Log.Error($"Not define unlock price for rarity: {rarity}");
        // A rarity without a price is logged and charged as Elite, 1500, so the shop goes on
        // working.
        return unlockPriceDict[KlakkaRarity.Elite];
    }

    /// <summary>The model is on disk before the coins go, so that no way of quitting can lose both.</summary>
    private static void Buy(string id, int price)
    {
        KlakkaDI.UnlockBallModel(id);
        SaveGame.Default.SaveAllChangesImmediately();
        MoneyDI.Coin.Minus(price);
    }

    private void UnlockRandom()
    {
        // Looks only at the tiles of the current rarity, and is also true for an empty list. Past
        // this check at least one tile is locked, so the search for a page cannot come back with
        // -1.
        if (listItemUI.TrueForAll(tile => tile.IsUnlocked))
        {
            ToastMultiple.Show_L_UI("you have unlocked all skin");
            return;
        }

        var price = GetUnlockPrice(currentRarity);
        if (MoneyDI.Coin.IsEnoughAmount(price)) StartRoutine(UnlockRandomTimeline(price));
        else ToastMultiple.Show_L_UI("ban khong du coin");
    }

    private IEnumerator UnlockRandomTimeline(int price)
    {
        var pages = listPage.ConvertAll(page => page.SceneObject);
        var pageIndex = UnlockRandomInListPageUtility.SelectPageHasItemLocked(pages, tabView.CurrentTabIndex);
        tabView.OpenTab(pageIndex);

        // Buy runs inside this call, before the highlight starts to hop, so the purchase already
        // stands if the show is cut short.
        var draw = UnlockRandomInListPageUtility.RunUnlockTimeline(pages, pageIndex, id => Buy(id, price));
        yield return draw;
        // The draw has cleared the mark on every tile, so the new model must be chosen again here
        // to light its tile and appear in the preview.
        Choose(draw.Result);
        unlockSfx?.Play();
        ToastMultiple.Show_L_UI("unlock new skin successfully");
    }

    private void GetMoreCoin() => AdsManager.Rewarded.Show("popup_klakka_ball_model", "get_more_coin").OnFinish(show =>
    {
        if (show is not { HasResulted: true, Result: ShowRewardedResult.Finished }) return;
        MoneyDI.Coin.Plus(coinPerWatchAds);
        moneyDisplayer.ShowPlusEffect(buttonGetMoreCoin.Transform, coinPerWatchAds);
    });
}
