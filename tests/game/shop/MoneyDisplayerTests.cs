/*
 * Tests the coin counter: when its label follows the balance, and how it counts up while coins fly
 * in. The constructor banks 1500 coins before it builds a small canvas with a counter and a demo
 * button, so each test starts from a label of 1500. Tests then change the balance through MoneyDI
 * and compare it with Shown, the text on the label.
 */
using DataSystem.Money;
using Game.Content;
using MoneyDisplayerSystem;
using MoneyDisplayerSystem.Demo;
using Quarn.UI;

namespace Tests.Shopping;

public sealed class MoneyDisplayerTests : EngineTest
{
    private readonly MoneyDisplayer counter;
    private readonly Button demoButton;

    public MoneyDisplayerTests()
    {
        Step();
        MoneyDI.Coin.Plus(1500);
        (counter, demoButton) = SceneObject.Build(() =>
        {
            var canvas = Kit.Canvas("Canvas");
            var button = canvas.IconButton("plus", ButtonColor.Green, 150);
            var displayer = MoneyCounter.Build(canvas);
            button.Add(new TestMoneyDisplayer { button = button, coinDisplayer = displayer });
            return (displayer, button);
        });
        Step();
    }

    private string Shown => counter.textAmount.Text;

    [Fact]
    public void A_counter_with_a_fly_effect_waits_a_frame_and_any_other_follows_at_once()
    {
        MoneyDI.Coin.Minus(100);
        // The label lags by one frame, which gives a plus effect called in the same frame the
        // chance to take over the update.
        Assert.Equal("1500", Shown);
        Step();
        Assert.Equal("1400", Shown);

        counter.SceneObject.SetActive(false);
        MoneyDI.Coin.Minus(100);
        // An inactive counter does not wait for a frame, so the label is right at once.
        Assert.Equal("1300", Shown);

        counter.SceneObject.SetActive(true);
        (counter.emissionAndFlyEffect, counter.useAbbreviated) = (null, true);
        // Gems must not redraw a coin counter: a redraw would now give the short form instead of
        // 1300.
        MoneyDI.Gem.Plus(7);
        Assert.Equal("1300", Shown);
        MoneyDI.Coin.Minus(1);
        // 1299 is cut to 1.2K, not rounded up to 1.3K.
        Assert.Equal("1.2K", Shown);
    }

    [Fact]
    public void A_counter_hidden_before_its_redraw_is_right_when_it_is_shown_again()
    {
        MoneyDI.Coin.Minus(100);
        counter.SceneObject.SetActive(false);
        Step();
        counter.SceneObject.SetActive(true);
        Assert.Equal("1400", Shown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_plus_effect_of_nothing_leaves_the_label_to_the_transaction(int amount)
    {
        MoneyDI.Coin.Minus(100);
        // The redraw for the 100 coins is still pending; an effect of zero or less must not cancel
        // it.
        counter.ShowPlusEffect(demoButton.Transform, amount);
        Step();
        Assert.Equal("1400", Shown);
    }

    [Fact]
    public void Overlapping_effects_count_up_and_only_the_last_ends_on_the_stored_amount()
    {
        MoneyDI.Coin.Plus(1000);
        // The two effects add 300 and 150, which do not make up the 1000 banked. The label goes
        // from 1500 to 1800, then climbs towards 1950, and only the end of the last effect sets it
        // to the stored 2500.
        counter.ShowPlusEffect(demoButton.Transform, 300);
        RunFor(0.5);
        Assert.Equal("1500", Shown);
        counter.ShowPlusEffect(demoButton.Transform, 150);

        RunFor(0.9);
        Assert.Equal("1800", Shown);
        RunFor(0.2);
        Assert.InRange(int.Parse(Shown), 1801, 1949);
        RunFor(0.5);
        Assert.Equal("2500", Shown);
    }

    [Fact]
    public void The_demo_flies_its_fifty_coins()
    {
        Tap(demoButton);
        RunFor(0.5);
        // The balance is credited at once, while the label waits for the coins to arrive.
        Assert.Equal((1550, "1500"), (MoneyDI.Coin.Amount, Shown));
        RunFor(1);
        Assert.Equal("1550", Shown);
    }
}
