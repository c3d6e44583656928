/*
 * Checks what the inventory stores, counts and announces. A singleton item keeps one amount under
 * its id, while each addition of another item becomes a numbered entry of its own. The tests act
 * through InventoryDI, then compare its answers with the save nodes and with the ids gathered in
 * changed. An item needs a row in GameItemTable before it can be used, which is why some tests add
 * rows and one empties the table. The removal of ads and the demo component, which rest on the
 * same items, are checked too.
 */
using DataSystem.Ads;
using GameItemSystem;
using GameItemSystem.Demo;
using Quarn.RxSystem;
using Quarn.SaveGameSystem;

namespace Tests.PlayerData;

public sealed class InventoryTests : EngineTest
{
    /// <summary>
    /// Ids in the order of their notices; whole lists are compared, so a surplus notice fails a
    /// test as well.
    /// </summary>
    private readonly List<string> changed = [];

    public InventoryTests()
    {
        GameItemTable.PatchTable_AddRow(new GameItemRow { id = "ticket", isSingleton = false });
        InventoryDI.OnGameItemChanged.Subscribe(changed.Add);
    }

    [Fact]
    public void Each_addition_of_a_non_singleton_item_is_an_entry_and_any_entry_counts()
    {
        // An addition of nothing still takes entry "0", but does not make the item owned.
        InventoryDI.Add("ticket", 0);
        Assert.False(InventoryDI.HasInInventory("ticket"));
        InventoryDI.Add("ticket", 3);
        InventoryDI.Add("ticket", 4.9m);

        Assert.True(InventoryDI.HasInInventory("ticket"));
        Assert.Equal(7, InventoryDI.GetAmount("ticket"));
        // The third addition has key "2", as keys count from zero, and its 4.9 was cut to 4.
        var entry = SaveGame.Default["inventory"]["nonSingleton"]["2"];
        Assert.Equal(("ticket", 4L), (entry["id"].StringValue, entry["amount"].LongValue));
    }

    [Fact]
    public void Amounts_that_outgrow_64_bits_throw_and_stay_as_they_were()
    {
        InventoryDI.Add("coin", long.MaxValue);
        // Add without an amount adds one, which is just too much for a full long.
        Assert.Throws<OverflowException>(() => InventoryDI.Add("coin"));
        Assert.Equal(long.MaxValue, InventoryDI.GetAmount("coin"));
        Assert.Equal(["coin"], changed);

        InventoryDI.Add("ticket", long.MaxValue);
        // Each ticket entry fits into 64 bits by itself. Only their sum, 2 to the power 63, does
        // not, so it is the reading as long that throws and not the addition.
        InventoryDI.Add("ticket");
        Assert.Throws<OverflowException>(() => InventoryDI.GetAmount("ticket"));
        Assert.Equal(BigInteger.Pow(2, 63), InventoryDI.GetAmountBigInt("ticket"));
    }

    [Fact]
    public void A_big_amount_is_stored_exactly_and_counts_as_owned()
    {
        GameItemTable.PatchTable_AddRow(new GameItemRow { id = "dust", amountType = AmountType.BigInt });
        // Too large for decimal as well as for long, so a detour through either would show.
        var huge = BigInteger.Pow(2, 100);
        InventoryDI.Add("dust", huge);

        Assert.True(InventoryDI.Singleton.MinusAmount("dust", 1m));
        Assert.True(InventoryDI.HasInInventory("dust"));
        Assert.Equal(huge - 1, InventoryDI.GetAmountBigInt("dust"));
        Assert.Equal(NodeType.BigInteger, SaveGame.Default["inventory"]["singleton"]["dust"]["amount"].NodeType);
    }

    [Fact]
    public void Taking_is_all_or_nothing()
    {
        Assert.False(InventoryDI.Singleton.MinusAmount("coin", 1));
        Assert.False(InventoryDI.HasInInventory("coin"));
        // The refused withdrawal must not leave an empty coin node behind.
        Assert.Equal(0, SaveGame.Default["inventory"]["singleton"].ChildCount);
        InventoryDI.Singleton.SetAmount("coin", 20.9m);

        Assert.True(InventoryDI.Singleton.MinusAmount("coin", 0));
        Assert.False(InventoryDI.Singleton.MinusAmount("coin", -1));
        // The stored amount is 20, cut from 20.9. The request is compared before any cutting, or
        // 20.5 would become 20 and succeed.
        Assert.False(InventoryDI.Singleton.MinusAmount("coin", 20.5m));
        Assert.True(InventoryDI.Singleton.MinusAmount("coin", 20));

        Assert.False(InventoryDI.HasInInventory("coin"));
        // One notice for the set and one for the last withdrawal; taking zero succeeds without
        // one.
        Assert.Equal(["coin", "coin"], changed);
    }

    [Fact]
    public void Misuse_is_reported_and_changes_nothing()
    {
        // Indexing the path is enough to create a gem node without an amount, which the last
        // MinusAmount below runs into.
        _ = SaveGame.Default["inventory"]["singleton"]["gem"];
        // Refused by its sign, although cutting the fraction would have made it zero.
        Assert.False(InventoryDI.Singleton.SetAmount("coin", -0.5m));
        ExpectError("Cannot set amount smaller zero");
        Assert.False(InventoryDI.Singleton.SetAmount("ticket", 1));
        ExpectError("SetAmount only work with singleton item");
        Assert.False(InventoryDI.Singleton.MinusAmount("ticket", 1));
        ExpectError("Minus only work with singleton item");
        Assert.False(InventoryDI.Singleton.MinusAmount("gem", 1));
        ExpectError("Item has no amount to minus");
        Assert.Throws<InvalidOperationException>(() => InventoryDI.Singleton.IsAmountUndefined("ticket"));

        Assert.Throws<KeyNotFoundException>(() => GameItemTable.GetType("hat"));
        // Must stand before the next call, which does log this message.
        Assert.DoesNotContain("Cannot find row with id: hat", Messages);
        var error = Assert.Throws<KeyNotFoundException>(() => InventoryDI.HasInInventory("hat"));
        Assert.Equal("Cannot find GameItem row with id: hat", error.Message);
        ExpectError("Cannot find row with id: hat");
        Assert.Empty(changed);
    }

    [Fact]
    public void Removing_ads_is_announced_only_when_it_was_stored()
    {
        List<bool> announced = [];
        AdsDI.onRemoveAdsForeverChanged.Subscribe(change => announced.Add(change.removedAdsForever));
        AdsDI.SetRemovedAdsForeverStatus(true);
        Assert.True(AdsDI.IsRemovedAdsForever());

        // With no rows left the new status cannot be stored, so its notice must not go out.
        GameItemTable.InitTable([]);
        AdsDI.SetRemovedAdsForeverStatus(false);

        ExpectError("Cannot find row with id: remove_ads_forever");
        Assert.Equal([true], announced);
    }

    [Fact]
    public void The_demo_adds_to_both_of_its_items()
    {
        var demo = new SceneObject("Demo").AddComponent<TestGameItemSystem>();
        demo.Add();
        demo.TestPerformance();

        // The totals are the sum of what Add and TestPerformance give, so changing either in the
        // demo changes them.
        Assert.Equal(1100, InventoryDI.GetAmount("coin_long"));
        Assert.Equal(1600.5m, InventoryDI.GetAmountDecimal("coin_decimal"));
        Assert.Equal(2, Messages.Count(message => message.StartsWith("Duration ")));
    }
}
