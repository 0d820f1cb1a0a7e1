/*
 * Checks which vehicles the Learn board deals and how a refill unfolds after a tap on the next
 * button. Both tests drive the scene through LearnBoard: one gathers the vehicles of four boards
 * in a row, the other samples a single refill frame by frame.
 */
using Engine;

namespace Game.Tests.Learn;

public sealed class BoardFillingTests
{
    [Theory]
    [InlineData(5, 1)]
    [InlineData(7, 2)]
    [InlineData(12, 3)]
    public void Vehicles_come_from_a_bag_that_is_refilled_only_once_every_vehicle_has_been_dealt(int vehicles, int seed)
    {
        var board = LearnBoard.Open(vehicles, seed: seed);
        var dealt = new List<int>(board.Shown());
        for (var refill = 0; refill < 3; refill++)
        {
            board.Host.Tap(board.NextButton.GetComponent<Image>()!);
            // A tap hides the button at once, so its return marks the end of the refill.
            Assert.True(board.RunUntil(() => board.NextButton.ActiveSelf, 2f));
            dealt.AddRange(board.Shown());
        }

        // With 7 vehicles, the 20 dealt split into 7, 7 and 6: a full chunk must hold each vehicle
        // once, the short last one just no repeats.
        foreach (var bag in dealt.Chunk(vehicles))
        {
            Assert.Equal(bag.Length, bag.Distinct().Count());
            if (bag.Length == vehicles) Assert.Equal(Enumerable.Range(0, vehicles), bag.Order());
        }
    }

    [Fact]
    public void A_refill_hides_the_board_and_both_buttons_at_once_then_deals_a_slot_every_tenth_of_a_second_and_shows_the_buttons_at_1_7_s()
    {
        var board = LearnBoard.Open(8);
        board.Host.Tap(board.NextButton.GetComponent<Image>()!);
        var start = board.Now;
        Assert.False(board.NextButton.ActiveSelf);
        Assert.False(board.HomeButton.ActiveSelf);
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(board.Slot(i).ActiveSelf));

        var samples = board.Record(1.8f, () => (T: board.Now - start, Slots: Enumerable.Range(0, 5).Select(i => board.Slot(i).ActiveSelf).ToArray(), Buttons: board.NextButton.ActiveSelf && board.HomeButton.ActiveSelf));

        for (var i = 0; i < 5; i++)
            Assert.Equal(0.2f + 0.1f * i, samples.First(s => s.Slots[i]).T, 0.005f);
        Assert.Equal(1.7f, samples.First(s => s.Buttons).T, 0.005f);
        Assert.All(samples.Where(s => s.T < 1.695f), s => Assert.False(s.Buttons));
    }
}
