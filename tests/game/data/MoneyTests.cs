/*
 * Checks the currencies that are kept as items in the inventory. A gain or a spending changes the
 * inventory, then counts in the event history, then is announced as a transaction, and the
 * constructor gathers the notices of all three streams in one list so that their order can be
 * compared. Refused or failing transactions must leave both the balance and that list untouched.
 * The remaining tests cover unknown currencies, written amounts and the toast, which is judged by
 * comparing screen pictures.
 */
using DataSystem.Money;
using GameItemSystem;
using KlakkaSystem;
using Quarn.LocalizationSystem;
using Quarn.RxSystem;
using Quarn.SaveGameSystem;
using Quarn.UserEventHistorySystem;
using static DataSystem.Money.MoneyTransactionResult;

namespace Tests.PlayerData;

public sealed class MoneyTests : EngineTest
{
    private readonly List<string> events = [];

    public MoneyTests()
    {
        // Set before the subscriptions, so that the starting balance leaves nothing in events;
        // several tests expect that list to be empty.
        MoneyDI.Coin.SetDefaultAmount(20);
        InventoryDI.OnGameItemChanged.Subscribe(id => events.Add("item " + id));
        GlobalStream.UserEventHistory.onChanged.Subscribe(change => events.Add("history " + change.eventName));
        // The balance is read while the notice is handled, which proves that the amount was stored
        // by then.
        GlobalStream.Money.onTransaction.Subscribe(
            data => events.Add($"{data.result} {MoneyDI.GetAmount(data.moneyType)}"));
    }

    [Fact]
    public void A_transaction_is_written_then_counted_then_announced()
    {
        var gain = MoneyDI.PlusMoney("gem", 10, "shop", "");
        var spending = MoneyDI.MinusMoney("gem", 2.5m, "", null);

        // Gems start at zero. Spending 2.5 of 10 leaves 7.5, which is stored as 7, while the
        // transaction and the history keep the exact 2.5.
        Assert.Equal(
            ["item gem", "history plus_gem", "Success 10", "item gem", "history minus_gem", "Success 7"], events);
        Assert.Equal((MoneyTransactionType.Increase, "shop"), (gain.transactionType, gain.where));
        // The empty text counts as one parameter; the null of the second call leaves parameters
        // null.
        Assert.Single(gain.parameters!);
        Assert.Equal((MoneyTransactionType.Decrease, 2.5m), (spending.transactionType, spending.amount));
        Assert.Null(spending.parameters);
        Assert.Equal(2.5f, UEHistory.GetTotalAmount("minus_gem"));
        Assert.Equal(NodeType.Long, SaveGame.Default["inventory"]["singleton"]["gem"]["amount"].NodeType);
    }

    /// <summary>
    /// Zero succeeds without any notice, a negative amount is an error in both directions, and 21
    /// is one more than the balance. Refusals are not announced either; only the returned result
    /// tells of them.
    /// </summary>
    [Theory]
    [InlineData(true, 0, Success)]
    [InlineData(true, -5, Error)]
    [InlineData(true, -50, Error)]
    [InlineData(false, 0, Success)]
    [InlineData(false, -5, Error)]
    [InlineData(false, 21, NotEnough)]
    public void An_empty_or_refused_transaction_leaves_no_trace(bool isGain, int amount, MoneyTransactionResult result)
    {
        Assert.Equal(result, (isGain ? MoneyDI.Coin.Plus(amount) : MoneyDI.Coin.Minus(amount)).result);
        Assert.Equal(20, MoneyDI.Coin.Amount);
        Assert.Empty(events);
    }

    [Fact]
    public void A_gain_that_overflows_keeps_the_balance()
    {
        // An overflow is thrown to the caller and not turned into an Error result.
        Assert.Throws<OverflowException>(() => MoneyDI.Coin.Plus(long.MaxValue));
        Assert.Equal(20, MoneyDI.Coin.Amount);
        Assert.Empty(events);
    }

    [Fact]
    public void A_balance_that_the_inventory_refuses_is_no_success()
    {
        // Without rows the inventory refuses to store coins, and the result has to say so.
        GameItemTable.InitTable([]);

        Assert.Equal((Error, Error), (MoneyDI.Coin.Plus(5).result, MoneyDI.Coin.Minus(5).result));
        ExpectError("Cannot find row with id: coin");
        Assert.Equal(20, MoneyDI.Coin.Amount);
        Assert.Empty(events);
    }

    [Fact]
    public void The_starting_balance_is_not_given_again_once_it_is_spent()
    {
        Assert.Equal(Success, MoneyDI.Coin.Minus(20).result);
        // A balance of zero is still a stored balance, so the default is not applied again.
        MoneyDI.Coin.SetDefaultAmount(100);
        Assert.Equal(0, MoneyDI.Coin.Amount);
    }

    [Fact]
    public void An_unknown_currency_is_reported()
    {
        var error = Assert.Throws<NotSupportedException>(() => MoneyDI.PlusMoney("energy", 1));
        Assert.Equal("Not support this money: energy", error.Message);
        // The three lookups fail differently: an unknown id throws, the Null type gives zero and
        // an error message, and an unknown name gives Null and an error message. Names are read
        // without regard to case.
        Assert.Equal(0, MoneyDI.GetAmount(MoneyType.Null));
        ExpectError("Not code for money type: Null");
        Assert.Equal(MoneyType.Coin, MoneyExtension.FromString("COIN"));
        Assert.Equal(MoneyType.Null, MoneyExtension.FromString("Gold"));
        ExpectError("Chưa code loại money này: gold");
    }

    [Fact]
    public void Amounts_are_written_with_two_decimals_at_most()
    {
        // The flag switches the thousands comma, and 1234.5 gets no closing zero. Below, the tie
        // in 1234.565 goes up to .57.
        Assert.Equal("1,234.5<sprite=\"coin\" index=0>", MoneyType.Coin.ToStringWithIcon(1234.5m, true));
        Assert.Equal("<sprite=\"gem\" index=0>1234.57", MoneyType.Gem.ToStringWithIconReverse(1234.565m, false));
    }

    [Fact]
    public void A_toast_tells_of_a_failure_but_of_a_success_only_on_request()
    {
        LocalizationManager.SetLanguage("en");
        var ink = PixelsAfter(() => { });

        // The silent success is checked before the failure, whose toast would otherwise still be
        // in the picture.
        Assert.Equal(ink, PixelsAfter(() => MoneyDI.NotifyMoneyTransactionData(MoneyDI.Coin.Plus(1), false)));
        // There are no gems, so taking one fails and the toast changes the picture.
        Assert.NotEqual(ink, PixelsAfter(() => MoneyDI.NotifyMoneyTransactionData(MoneyDI.Gem.Minus(1), false)));

        MoneyDI.Coin.NotifyTransactionData(new MoneyTransactionData(), true);
        ExpectError("Chưa code loại MoneyChangeResult này: Null");
    }

    private byte[] PixelsAfter(Action action)
    {
        action();
        // Gives a toast time to appear. The comparison works only while nothing else on the screen
        // moves.
        RunFor(0.5);
        using var picture = Platform.Capture(54);
        return picture.Bytes;
    }
}
