/*
 * Covers the shop as a whole: earning coins by an ad, choosing a skin, turning pages, the live
 * preview and the layout. The first test follows a player from the ad to a game with the new skin
 * and on through a restart. The others take one part each, with models owned in advance where
 * needed. What the tiles mark, what KlakkaDI stores and what the preview wears are checked
 * together, as the three must agree.
 */
using DataSystem;
using DataSystem.Money;
using Game;
using KlakkaSystem;
using Quarn.LocalizationSystem;
using Quarn.RxSystem;
using UI;

namespace Tests.Shopping;

public sealed class ShopTests : ShopTest
{
    public ShopTests() => BootToMenu();

    [Fact]
    public void A_player_earns_coins_unlocks_a_model_plays_with_it_and_keeps_it()
    {
        OpenShop();
        TapButton("watch ad");
        Assert.True(WatchAd());
        // Waits for the label and not the balance, since the counter trails behind it. The 500
        // coins pay for exactly one Normal draw.
        RunUntil(() => Shop.moneyDisplayer.textAmount.Text == "500");

        TapButton("unlock random");
        WaitForShop();
        var won = Assert.Single(OwnedIds, id => id != Model(1));
        Assert.Equal((0, won), (MoneyDI.Coin.Amount, MarkedId));
        Assert.Contains("New skin unlocked!", ShownTexts);

        // The starting model comes first so that the tap on the won one is a real change and
        // leaves it selected for the game.
        foreach (var id in new[] { Model(1), won })
        {
            Tap(Tile(id));
            Assert.Equal((id, id), (MarkedId, KlakkaDI.BallModelIdSelected));
            AssertWears(KlakkaPreviewer.Instance.klakka, id);
        }

        TapButton("close");
        Assert.Empty(Shown<KlakkaPreviewer>());
        TapButton("endless");
        WaitForScene(SceneNames.EndlessMode);
        var strikes = 0;
        GlobalStream.GamePlay.onTwoKlakkaBallTouch.Subscribe(_ => strikes++);
        // The scripted hand grabs the toy at its place on screen and shakes it three times a
        // second, enough for more than two strikes in two seconds.
        var (toy, hand) = (Shown<Klakka>().Single(), new ScriptedHand(Platform));
        hand.Press(Camera.Main!.WorldToScreen(toy.Position));
        hand.Pump(beatsPerSecond: 3, reach: 80);
        hand.RunFor(2);
        Assert.True(strikes > 2);
        AssertWears(toy, won);

        // The won id is handed to ShopOpensOn, which checks after the restart that it is still
        // marked and worn.
        Restart(ShopOpensOn, won);
    }

    [Fact]
    public void A_rewarded_ad_that_is_left_early_pays_nothing()
    {
        OpenShop();
        TapButton("watch ad");
        TapButton("button_close");
        // Eight seconds give a late reward the time to arrive, which it must not.
        RunFor(8);
        Assert.Equal((false, 0), (IsAdShowing, MoneyDI.Coin.Amount));
    }

    [Fact]
    public void A_locked_tile_changes_neither_the_selection_nor_the_preview()
    {
        OpenShop();
        Tap(Tile(Model(2)));
        Step(2);
        Assert.Contains("You have not unlocked this item yet", ShownTexts);
        Assert.Equal((Model(1), Model(1)), (MarkedId, KlakkaDI.BallModelIdSelected));
        AssertWears(KlakkaPreviewer.Instance.klakka, Model(1));
        RunFor(0.4);
        Screenshot("shop-toast");
    }

    [Fact]
    public void A_drag_turns_the_page_and_another_rarity_starts_on_a_page_that_exists()
    {
        Own(2, 10);
        OpenShop();
        // Ten Normal models are laid out eight to a page, which leaves two on the second.
        Assert.Equal([8, 2], Shop.pageContainer.Children.Select(page => page.ChildCount));
        TurnPage(1);
        // Turning the page does not select anything: the mark stays on model 1, which is now out
        // of view.
        Assert.Equal((1, Model(1)), (Shop.tabView.CurrentTabIndex, MarkedId));
        Tap(Tile(Model(10)));
        Assert.Equal(Model(10), MarkedId);

        TapButton("Elite");
        // Elite has six models and so a single page. Index 1 would point past it, so the view goes
        // to 0 and the page dots are hidden.
        Assert.Equal((0, 6, false), (Shop.tabView.CurrentTabIndex, Tiles.Count, Shop.pageDots.ActiveSelf));
        AssertInView(Tile(Model(19)));
        RunFor(0.2);
        // The third tab is the chosen one and is enlarged to 1.15.
        Assert.Equal([1, 1, 1.15f], Shop.rarityFilter.listButtonData.Select(tab => tab.button.Transform.LocalScale.X));

        TapButton("Normal");
        // Back in Normal the view is on the second page, where the selected model 10 is.
        Assert.Equal((1, true), (Shop.tabView.CurrentTabIndex, Shop.pageDots.ActiveSelf));
        AssertInView(Tile(Model(10)));
    }

    [Fact]
    public void Strike_effects_show_in_the_preview_and_nothing_of_it_on_the_menu()
    {
        OpenShop();
        RunUntil(() => Shown<KlakkaBallTouchVfx>().Any(effect => effect.vfx.IsPlaying));
        Step(4);
        var effects = Shown<KlakkaBallTouchVfx>().ToList();
        // Gathers the renderers of the effects and of the preview toy, which must share one layer.
        var parts = effects.Append<Component>(KlakkaPreviewer.Instance)
            .SelectMany(top => top.SceneObject.GetComponentsInChildren<Renderer>());
        var layer = Assert.Single(parts.Select(part => part.SceneObject.Layer).Distinct());
        // The shift turns the layer number into its mask bit, for example layer 3 into 8. Only one
        // camera may include it, and that camera draws into a target rather than onto the menu.
        var camera = Assert.Single(Shown<Camera>(), camera => (camera.LayerMask & (1 << layer)) != 0);
        Assert.NotNull(camera.Target);

        using var with = Platform.Capture(Screen.Width / 2);
        // No frame passes between the two captures, so a difference in their bytes can only come
        // from the effects.
        effects.ForEach(effect => effect.SceneObject.SetActive(false));
        using var without = Platform.Capture(Screen.Width / 2);
        Assert.NotEqual(with.Bytes, without.Bytes);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("id")]
    public void The_shop_fits_its_texts_and_keeps_clear_of_the_banner(string language)
    {
        LocalizationManager.SetLanguage(language);
        MoneyDI.Coin.Plus(1250);
        // A mix of owned and locked models in each rarity, including the three that are tapped
        // below.
        foreach (var number in new[] { 3, 4, 6, 12, 13, 16, 19, 20, 22 }) Own(number, number);
        OpenShop();
        foreach (var (rarity, number) in new[] { ("Normal", 6), ("Rare", 12), ("Elite", 20) })
        {
            TapButton(rarity);
            Tap(Tile(Model(number)));
            // The wait is set up before time runs, so the next strike is caught; the picture is
            // taken 0.15 seconds after it, while the effect shows.
            var struck = GlobalStream.GamePlay.onTwoKlakkaBallTouch.WaitEmit();
            RunUntil(() => struck.IsFinished);
            RunFor(0.15);
            Screenshot($"shop-{rarity}-{language}");
            AssertTextsFit();
        }

        AssertClearOfBanner();
    }

    /// <summary>
    /// The raycast must hit the tile itself, so it fails if the tile is off the page in view or
    /// covered.
    /// </summary>
    private static void AssertInView(KlakkaBallModelItemUI tile) =>
        Assert.Same(tile.SceneObject, EventSystem.Current!.Raycast(ScreenPoint(tile)));

    private void ShopOpensOn(string id)
    {
        OpenShop();
        Assert.Equal(id, MarkedId);
        AssertWears(KlakkaPreviewer.Instance.klakka, id);
    }
}
