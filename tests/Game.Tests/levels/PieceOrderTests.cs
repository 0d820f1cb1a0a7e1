/*
 * Draws 60000 seeded shuffles of three pieces and checks that each of the six possible orders
 * comes up about equally often.
 */
using Game.Levels;

namespace Game.Tests.Levels;

public sealed class PieceOrderTests
{
    [Fact]
    public void The_three_orders_are_equally_likely_and_an_empty_length_gives_an_empty_list()
    {
        var random = new System.Random(11);
        var counts = new Dictionary<string, int>();
        const int draws = 60000;
        for (var i = 0; i < draws; i++)
        {
            var order = string.Join(",", PieceOrder.Shuffled(3, random));
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }
        Assert.Equal(6, counts.Count);
        // 60000 / 6 gives 10000 expected per order, so 9500 to 10500 passes.
        Assert.All(counts.Values, c => Assert.InRange(c, draws / 6 * 0.95, draws / 6 * 1.05));
        Assert.Empty(PieceOrder.Shuffled(0, random));
    }
}
