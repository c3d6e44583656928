/*
 * Checks how item handlers carry items to and from JSON and save nodes, how nested items are
 * unpacked, and which icon a flying item shows. AddRow puts a row into the table and returns the
 * handler it resolves to, and Item builds an item with a set amount. Box is a handler made for
 * these tests: it records each node change it is told of and unpacks into a coin and a smaller
 * box. It has to be registered before a row that names it is resolved.
 */
using GameItemSystem;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem;
using Quarn.UI;

namespace Tests.PlayerData;

public sealed class ItemHandlerTests : EngineTest
{
    /// <summary>
    /// Rows name their handler by class name, and an unregistered name throws, as "Bag" does below.
    /// </summary>
    public ItemHandlerTests() => GameItemDataHandlerRegistry.Register<Box>();

    /// <summary>
    /// A long of fifteen digits is written as a bare number and one of sixteen as a string.
    /// Decimals and big integers are written as strings, and all of them must read back as the same
    /// value and kind.
    /// </summary>
    [Theory]
    [InlineData("150L", "150")]
    [InlineData("999999999999999L", "999999999999999")]
    [InlineData("1000000000000001L", "\"1000000000000001\"")]
    [InlineData("-9223372036854775808L", "\"-9223372036854775808\"")]
    [InlineData("-12.5D", "\"-12.5\"")]
    [InlineData("-100000000000000000000000000001B", "\"-100000000000000000000000000001\"")]
    public void An_amount_comes_back_from_json_with_its_sign_and_every_digit(string written, string expected)
    {
        var amount = AmountTests.Parse(written);
        // The JSON holds no kind. Reading it back finds this row by the id, so the row must
        // declare the kind of the amount.
        var handler = AddRow(new GameItemRow { id = "x", amountType = amount.Type });
        var json = new JsonObject();

        handler.ExportDataToJsonObj(Item("x", amount), json);

        Assert.Equal($$"""{"id":"x","amount":{{expected}}}""", json.ToString());
        Assert.Equal(amount.Boxed, GameItemTable.CreateDataInstanceFromJson(json.ToString()).AmountObj);
    }

    [Fact]
    public void Missing_json_members_read_as_empty_except_for_a_big_amount()
    {
        var coin = GameItemTable.GetDataHandler("coin");
        var data = coin.ExportJsonToData("""{"nftId":"7"}""");
        // A missing id reads as an empty text and a missing amount as zero.
        Assert.Equal(("", 0L, "7"), (data.id, data.AmountLong, data.nftId));

        var json = new JsonObject();
        coin.ExportDataToJsonObj(new GameItemData(AmountType.Long), json);
        data = coin.ExportJsonToData("""{"id":null,"amount":3,"nftId":null}""");
        // On writing, a null id stays in the JSON but a null nftId is left out. On reading, a null
        // id becomes empty while a null nftId stays null.
        Assert.Equal(("""{"id":null,"amount":0}""", "", null), (json.ToString(), data.id, data.nftId));

        var big = AddRow(new GameItemRow { id = "big", amountType = AmountType.BigInt });
        Assert.Throws<FormatException>(() => big.ExportJsonToData("{}"));
    }

    /// <summary>
    /// The node holds 7 and the item 5, so Plus gives 12, Override 5 and Nothing keeps 7.
    /// </summary>
    [Theory]
    [InlineData(ExportAmountDataToNodeMode.Plus, 12)]
    [InlineData(ExportAmountDataToNodeMode.Override, 5)]
    [InlineData(ExportAmountDataToNodeMode.Nothing, 7)]
    public void Writing_an_entry_reports_one_change_and_reads_back(ExportAmountDataToNodeMode mode, long expected)
    {
        var box = (Box)AddRow(new GameItemRow { id = "box", isSingleton = false, dataHandlerClass = nameof(Box) });
        var node = SaveGame.Default["entries"].AddChild();
        node["amount"].SetLong(7);

        box.ExportDataToNode(Item("box", 5), node, mode);
        var read = Item("box", 0);
        box.ExportNodeToData(node, read);

        // One notice per export, even in the mode that leaves the amount as it was.
        Assert.Same(node, Assert.Single(box.Changed));
        // The nftId was never set on the item, yet it reads back as "0".
        Assert.Equal(("box", "0", expected), (read.id, read.nftId, read.AmountLong));
    }

    [Fact]
    public void A_failed_write_reports_no_change_and_does_not_silence_the_next()
    {
        // The inventory uses this same handler instance for the row, so Changed shows what the
        // inventory writes.
        var box = (Box)AddRow(new GameItemRow { id = "box", dataHandlerClass = nameof(Box) });

        Assert.Throws<NotSupportedException>(() => InventoryDI.Add(new GameItemData(AmountType.Undefined, "box")));
        Assert.Empty(box.Changed);
        // A second write, because the failure could have left notices switched off.
        InventoryDI.Singleton.SetAmount("box", 1);
        Assert.Single(box.Changed);
    }

    [Fact]
    public void A_nested_item_is_unpacked_by_one_level_or_completely()
    {
        AddRow(new GameItemRow { id = "box", isNested = true, dataHandlerClass = nameof(Box) });

        // One level of a box of 3 gives a coin and a box of 2, and both are added.
        Assert.Equal(["coin", "box"], InventoryDI.AddUnpack(Item("box", 3)).Select(item => item.id));
        // Unpacked to the end, 3 gives a coin and 2, 2 gives a coin and 1, and 1 gives a coin.
        // With the coin from before that makes 4, and the box of 2 is still there.
        Assert.Equal(["coin", "coin", "coin"], InventoryDI.AddUnpackComplete(Item("box", 3)).Select(item => item.id));
        Assert.Equal((4, 2), (InventoryDI.GetAmount("coin"), InventoryDI.GetAmount("box")));
    }

    [Fact]
    public void A_row_with_the_wrong_handler_fails_instead_of_hanging()
    {
        // Marked as nested but without naming a handler that can unpack it.
        AddRow(new GameItemRow { id = "endless", isNested = true });
        Assert.Throws<InvalidOperationException>(() => InventoryDI.AddUnpackComplete(Item("endless", 1)));

        // The handler is looked up when the property is read, so creating the row alone does not
        // fail.
        var error = Assert.Throws<KeyNotFoundException>(() => new GameItemRow { dataHandlerClass = "Bag" }.DataHandler);
        Assert.Equal("Cannot found GameItemDataHandler class type: GameItemSystem.Bag", error.Message);
    }

    [Fact]
    public void Each_flight_shows_the_icon_of_its_own_item()
    {
        var layer = SceneObject.CreateRect("Flight").Transform;
        var cell = SceneObject.CreateRect("Cell").AddComponent<Image>().SceneObject;
        var effect = layer.SceneObject.AddComponent(new GameItemEmissionAndFlyEffectUI { cellTemplate = cell });
        Step();

        effect.Play("coin", layer, layer, 2, null, null);
        effect.Play("gem", null, default, null, default, 9, 1, null, null);
        effect.Play("hat", layer, layer, 1, null, null);

        // Two coins, one gem and one cell for the unknown "hat", which still flies but has no
        // sprite. The gem lands in the same layer although its call passes no transforms.
        var icons = layer.Children.Select(child => child.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(["coin", "coin", "gem", null], icons);
        ExpectError("Cannot find row with id: hat");
    }

    private static GameItemDataHandler AddRow(GameItemRow row)
    {
        GameItemTable.PatchTable_AddRow(row);
        return row.DataHandler;
    }

    /// <summary>
    /// The kind is taken from the amount and not looked up by the id.
    /// </summary>
    private static GameItemData Item(string id, AmountValue amount)
    {
        var data = new GameItemData(amount.Type, id);
        data.SetAmount(amount);
        return data;
    }

    /// <summary>A box of n holds a coin and a box of n - 1.</summary>
    private sealed class Box : GameItemDataHandler
    {
        public List<SGNode?> Changed { get; } = [];

        protected override void OnItemNodeChanged(SGNode? itemNode) => Changed.Add(itemNode);

        /// <summary>
        /// A box of 1 holds just a coin, which is what ends a complete unpacking.
        /// </summary>
        protected override List<GameItemData> ExecuteUnpack(GameItemData data) =>
            data.AmountLong > 1 ? [Item("coin", 1), Item("box", data.AmountLong - 1)] : [Item("coin", 1)];
    }
}
