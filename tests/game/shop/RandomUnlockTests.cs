/*
 * Tests buying a random skin: its price, which page and tile it lands on, and what happens when
 * the draw is interrupted. Each test sets up coins and owned models, opens the shop and presses
 * the unlock button, mostly through Draw, which also waits for the end. Coins are taken and the
 * model is stored when the draw starts; the hopping highlight that follows is only a show. That is
 * why quitting or changing scene midway must lose nothing.
 */
using DataSystem;
using DataSystem.Money;
using Game;
using UI;

namespace Tests.Shopping;

public sealed class RandomUnlockTests : ShopTest
{
    public RandomUnlockTests() => BootToMenu();

    [Theory]
    [InlineData(KlakkaRarity.Normal, 500)]
    [InlineData(KlakkaRarity.Rare, 1000)]
    [InlineData(KlakkaRarity.Elite, 1500)]
    public void A_draw_costs_the_price_of_its_rarity_and_not_a_coin_less(KlakkaRarity rarity, int price)
    {
        // One coin short of the price: the draw is refused, the coins stay and only the starting
        // model is owned.
        MoneyDI.Coin.Plus(price - 1);
        OpenShop();
        TapButton($"{rarity}");
        Assert.Equal($"{price}", Shop.textUnlockPrice.Text);
        Draw();
        Assert.Contains("Not enough coins", ShownTexts);
        Assert.Equal((price - 1, 1), (MoneyDI.Coin.Amount, OwnedIds.Count));

        MoneyDI.Coin.Plus(1);
        Draw();
        Assert.Equal((0, 2), (MoneyDI.Coin.Amount, OwnedIds.Count));
        // OwnedIds follows the table, where the starting model comes before the others, so index 1
        // is the one just drawn.
        Assert.Equal((OwnedIds[1], OwnedIds[1]), (MarkedId, KlakkaDI.BallModelIdSelected));
    }

    [Fact]
    public void A_full_page_passes_the_draw_on_and_a_full_rarity_takes_no_coins()
    {
        // With the starting model this makes nine of the ten Normal models. The first page of
        // eight is full and only model 10, on the second, is left.
        Own(2, 9);
        MoneyDI.Coin.Plus(1000);
        OpenShop();
        TapButton("unlock random");
        Step(2);
        Assert.Equal((1, Model(10)), (Shop.tabView.CurrentTabIndex, MarkedId));

        Draw();
        // The second draw finds nothing to win, so of the 1000 coins only the first 500 are gone.
        Assert.Contains("You already own every skin of this rarity", ShownTexts);
        Assert.Equal((500, 10), (MoneyDI.Coin.Amount, OwnedIds.Count));
    }

    [Fact]
    public void The_draw_is_made_on_the_page_in_view_if_that_page_exists()
    {
        MoneyDI.Coin.Plus(500);
        OpenShop();
        TurnPage(1);
        Draw();
        // The second page holds just models 9 and 10, so the result shows that the page in view
        // was used although the first has locked models too.
        Assert.Contains(MarkedId, new[] { Model(9), Model(10) });

        var pages = Shop.pageContainer.Children.Select(page => page.SceneObject).ToList();
        // Index 2 is past the two pages, so the search falls back to page 0; with no pages it
        // returns -1.
        Assert.Equal(0, UnlockRandomInListPageUtility.SelectPageHasItemLocked(pages, 2));
        Assert.Equal(-1, UnlockRandomInListPageUtility.SelectPageHasItemLocked([], 0));
    }

    [Fact]
    public void The_highlight_hops_twenty_times_over_locked_tiles_while_the_player_can_only_watch()
    {
        // Models 6, 7 and 8 remain locked on the first page.
        Own(2, 5);
        MoneyDI.Coin.Plus(1000);
        OpenShop();
        (FrameRate, Time.Scale) = (500, 0);
        TapButton("unlock random");
        // The time scale is 0, so the highlight has to run on real time and is measured with it.
        // At 500 frames a second a frame lasts 2 ms, short enough to catch each hop.
        var (started, hops) = (Time.Real, new List<string> { MarkedId! });
        // There are coins for a second draw, but this tap must not buy one: 500 are left at the
        // end.
        Tap(Shop.buttonUnlockRandom);
        RunUntil(() =>
        {
            if (!IsOpen(PopupOverlayAll.WindowId) || MarkedId is not { } id) return true;
            // Only changes are recorded, so a hop onto the same tile would be missing from the
            // twenty, which include the first tile marked.
            if (id != hops[^1]) hops.Add(id);
            // Three models were unowned, so a count of two means that one of these tiles shows no
            // lock in each frame.
            Assert.Equal(2, Tiles.Take(8).Count(tile => tile.lockedUI.ActiveSelf));
            return false;
        });

        Assert.Equal(20, hops.Count);
        Assert.Equal([Model(6), Model(7), Model(8)], hops.Distinct().Order());
        Assert.Equal(2.34, Time.Real - started, 0.03);
        Assert.Equal(500, MoneyDI.Coin.Amount);
    }

    [Fact]
    public void Quitting_during_the_draw_keeps_the_model_that_was_paid_for()
    {
        MoneyDI.Coin.Plus(500);
        OpenShop();
        TapButton("unlock random");
        // The tiles do not show the win yet, but the restart must find the model saved and the
        // coins spent.
        Assert.Single(Tiles, tile => tile.IsUnlocked);
        Restart(HasASecondModelAndNoCoins);
    }

    [Fact]
    public void A_scene_change_during_the_draw_keeps_the_model_and_leaves_the_game_unblocked()
    {
        MoneyDI.Coin.Plus(500);
        OpenShop();
        TapButton("unlock random");
        Scenes.LoadAsync(SceneNames.MainMenu);
        RunFor(3);
        HasASecondModelAndNoCoins();
        Assert.NotNull(FindButton("skins"));
    }

    [Fact]
    public void Neither_a_double_tap_that_opens_the_shop_nor_a_tap_as_it_closes_spends_anything()
    {
        MoneyDI.Coin.Plus(1000);
        TapButton("skins");
        RunFor(0.2);
        // The shop is still opening, and this second tap lands where the draw button is. With 1000
        // coins a draw would be affordable.
        Tap(Shop.buttonUnlockRandom);
        Assert.Equal(1000, MoneyDI.Coin.Amount);

        TapButton("close");
        Tap(Shop.buttonUnlockRandom);
        Assert.Equal(1000, MoneyDI.Coin.Amount);
    }

    private void HasASecondModelAndNoCoins() => Assert.Equal((2, 0), (OwnedIds.Count, MoneyDI.Coin.Amount));

    private void Draw()
    {
        TapButton("unlock random");
        WaitForShop();
    }
}
