/*
 * Checks weighted drawing with a given roll, and the evenness of the shuffle.
 */
using Quarn.Extensions;

namespace Tests.Toolkit;

public sealed class RandomTests : EngineTest
{
    /// <summary>
    /// Weights add up to ranges whose upper end is excluded, so a roll of 30 already draws b. A
    /// roll of 100 goes to the last entry with a weight above 0, even if float sums miss 100
    /// slightly.
    /// </summary>
    [Theory]
    [InlineData(30f, 70f, 29.9f, "a")]
    [InlineData(30f, 70f, 30f, "b")]
    [InlineData(30f, 70f, 100f, "b")]
    [InlineData(33.3f, 66.7f, 100f, "b")]
    [InlineData(30f, 60f, 90f, "fallback")]
    public void Only_a_table_that_falls_short_of_100_draws_the_fallback(float a, float b, float roll, string drawn)
    {
        Dictionary<string, float> table = new() { ["a"] = a, ["b"] = b, ["never"] = 0 };
        Assert.Equal(drawn, RandomExtension.Pick(table, weight => weight, "fallback", roll));
    }

    [Fact]
    public void A_shuffle_gives_every_order_the_same_chance()
    {
        var counts = Enumerable.Range(0, 60_000).CountBy(_ =>
        {
            List<char> letters = ['a', 'b', 'c'];
            letters.RandomIndex();
            return string.Concat(letters);
        }).ToList();

        Assert.Equal(6, counts.Count);
        // 10,000 of each order are expected with a standard deviation of about 91, so 400 either
        // way leaves room for chance.
        Assert.All(counts, order => Assert.InRange(order.Value, 9_600, 10_400));
    }
}
