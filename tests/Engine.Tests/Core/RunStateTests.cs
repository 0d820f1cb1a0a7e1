/*
 * Checks that World.State makes one object per world on first use and returns it afterwards,
 * unless GiveState supplied one.
 */
namespace Engine.Tests.Core;

public sealed class RunStateTests
{
    private sealed class Counter
    {
        public int Count { get; set; }
    }

    [Fact]
    public void Each_world_keeps_its_own_state_made_fresh_unless_the_host_gave_one()
    {
        var first = new World([], 1, 1);
        first.State<Counter>().Count = 5;
        var given = new Counter { Count = 9 };
        var second = new World([], 1, 1);
        second.GiveState(given);

        Assert.Equal(5, first.State<Counter>().Count);
        Assert.Same(given, second.State<Counter>());
        // A third world starts at 0, so neither the 5 nor the 9 leaked through shared state.
        Assert.Equal(0, new World([], 1, 1).State<Counter>().Count);
    }
}
