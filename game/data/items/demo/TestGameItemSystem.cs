/*
 * Runs two catalogue items through the inventory, once each as prepared data and then many times
 * through the id overload while a stopwatch runs.
 */
using System.Diagnostics;

namespace GameItemSystem.Demo;

/// <summary>Shows items of two kinds of number being added, and times many additions. Bind it to buttons.</summary>
public sealed class TestGameItemSystem : Component
{
    private const string LongItem = "coin_long";
    private const string DecimalItem = "coin_decimal";
    private const int Additions = 1000;

    public void Add()
    {
        InventoryDI.Add(CreateItem(LongItem, 100));
        InventoryDI.Add(CreateItem(DecimalItem, 100.5m));
    }

    public void TestPerformance()
    {
        Log.Info("Duration Long: " + MillisecondsToAdd(LongItem, 1));
        Log.Info("Duration Decimal: " + MillisecondsToAdd(DecimalItem, 1.5m));
    }

    private static GameItemData CreateItem(string id, AmountValue amount)
    {
        // New data carries no id, and InventoryDI.Add finds the catalogue row by it, so it is set
        // before the item is added.
        var data = GameItemTable.CreateDataInstance(id);
        data.id = id;
        data.SetAmount(amount);
        return data;
    }

    private static long MillisecondsToAdd(string id, AmountValue amount)
    {
        var stopwatch = Stopwatch.StartNew();
        // The additions are real and stay in the inventory: 1000 rounds of 1.5 ask for 1500 in
        // all.
        for (var i = 0; i < Additions; i++) InventoryDI.Add(id, amount);
        return stopwatch.ElapsedMilliseconds;
    }
}
