/*
 * Checks the counters kept for user events, by day and in total. An addition is stored in the save
 * tree under its day, name and parameter and also moves a separate total, and a notice goes out on
 * a stream. The tests write through UEHistory, then read back through its queries or straight from
 * the save nodes. Days are keyed as day-month-year, and the clock comes from Platform.Now.
 */
using Quarn.RxSystem;
using Quarn.SaveGameSystem;
using Quarn.UserEventHistorySystem;

namespace Tests.PlayerData;

public sealed class HistoryTests : EngineTest
{
    private readonly List<OnUEHChangedData> changes = [];

    /// <summary>
    /// Subscribed before a test body runs, so the list holds the notices of that test from its
    /// first write.
    /// </summary>
    public HistoryTests() => UEHistory.onChanged.Subscribe(changes.Add);

    private static SGNode Days => SaveGame.Default["userEventHistory"]["date"];

    [Fact]
    public void Names_and_parameters_are_stored_trimmed_and_in_lower_case()
    {
        // The day of PlusAmountToday is taken from this clock, so it is set first.
        Platform.Now = March(1);
        UEHistory.PlusAmountToday(" Plus_Coin ", 5);
        UEHistory.PlusAmountToday("plus_coin", "   ", 1);
        UEHistory.PlusAmountToday("plus_coin", " Shop ", 2);

        // A missing parameter and a blank one share the "_empty" counter: 5 + 1 = 6.
        var counter = Days["01-03-2026"]["plus_coin"]["_empty"];
        Assert.Equal((NodeType.Float, 6f), (counter.NodeType, counter.FloatValue));
        Assert.Equal(2, SaveGame.Default["userEventHistory"]["total"]["plus_coin"]["shop"].FloatValue);
        Assert.Equal(["_empty", "_empty", "shop"], changes.Select(change => change.eventParameter));
        // Three additions, yet the message is logged once.
        Assert.Single(Messages, "Nên code thêm UEH lưu trữ với decimal");

        var search = new UEHSearchData { name = "Plus_Coin" };
        // A search without a parameter reads the "_empty" counter alone, so the sum is 6 + 2.
        Assert.Equal(8, UEHistory.GetTotalAmount([search, new() { name = "plus_coin", parameter = "SHOP" }]));
        // The query writes the normalised name and parameter back into the caller's search object.
        Assert.Equal(("plus_coin", "_empty"), (search.name, search.parameter));
    }

    [Fact]
    public void A_range_includes_both_of_its_days_and_setting_a_day_moves_the_total()
    {
        // Powers of two (2, 4, 8, 16, 32) make each sum show which days went into it.
        for (var day = 1; day <= 5; day++) UEHistory.PlusAmountOfDate(March(day), "win", 1 << day);
        UEHistory.PlusAmountOfDate(March(3), "lose", 100);
        // Day 3 drops from 8 to 3, which takes the total from 62 to 57.
        UEHistory.SetAmountOfDate(March(3), "win", 3);

        // Hours do not matter: 23:00 on the 2nd to 1:00 on the 4th takes in all three days.
        Assert.Equal(4 + 3 + 16, UEHistory.GetAmountInDateRange(March(2, 23), March(4, 1), "win"));
        Assert.Equal(103, UEHistory.GetAmountInDateRange(March(3), March(3), ["win", "lose"]));
        Assert.Equal(48, UEHistory.GetAmountInDateRange(March(4), March(9), [new UEHSearchData { name = "WIN" }]));
        Assert.Equal(0, UEHistory.GetAmountInDateRange(March(4), March(2), "win"));
        Assert.Equal(103, UEHistory.GetAmountOfDate(March(3), ["win", "lose"]));
        Assert.Equal(57, UEHistory.GetTotalAmount("win"));
        Assert.Equal(0, UEHistory.GetAmountOfDate(March(9), "win"));
        // Asking about the 9th must not have created a day for it.
        Assert.Equal(5, Days.ChildCount);
    }

    [Fact]
    public void A_day_that_is_not_named_by_a_date_is_passed_over_with_a_warning()
    {
        UEHistory.PlusAmountOfDate(March(2), "win", 2);
        // Written past UEHistory, so the total does not know of these 100.
        Days["someday"]["win"]["_empty"].SetFloat(100);
        UEHistory.PlusAmountOfDate(March(4), "win", 4);

        Assert.Equal(6, UEHistory.GetAmountInDateRange(March(1), March(31), "win"));
        Assert.Equal(6, UEHistory.GetAmountInDateRange(March(1), March(31), [new UEHSearchData { name = "win" }]));
        // One warning for each of the two range queries.
        Assert.Equal(2, Messages.Count(message => message.Contains("passes over the day \"someday\"")));
        Assert.Equal(6, UEHistory.GetTotalAmount("win"));
    }

    [Theory]
    [InlineData(null, "EventName cannot null!")]
    [InlineData("  ", "EventName cannot empty!")]
    public void An_unusable_name_is_logged_and_counts_for_nothing(string? name, string error)
    {
        UEHistory.PlusAmountToday(name, 1f);
        ExpectError(error);
        Assert.Empty(changes);

        UEHistory.PlusAmountToday("win", 2f);
        // The unusable name is skipped without spoiling the rest of the list.
        Assert.Equal(2, UEHistory.GetTotalAmount([name, "win"]));
    }

    private static DateTime March(int day, int hour = 12) => new(2026, 3, day, hour, 0, 0);
}
