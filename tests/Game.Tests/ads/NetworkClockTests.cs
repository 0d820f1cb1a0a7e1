/*
 * Checks when NetworkClock runs the answers handed to After, by stepping Update by hand without a
 * host. One test counts frames until a single answer runs; the other checks the order of several
 * answers that fall due within one update.
 */
using Desktop.Ads;
using Engine;

namespace Game.Tests.Ads;

public sealed class NetworkClockTests
{
    /// <summary>
    /// The frame is the wait divided by the step, so 0.3 s takes 18 frames, but a zero wait still
    /// needs the first Update.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.3, 18)]
    [InlineData(30.0, 1800)]
    public void An_answer_runs_in_the_first_frame_that_ends_its_wait(double wait, int frame)
    {
        var clock = new NetworkClock();
        // The callback reads the shared frames counter when it runs, not when it is queued. The
        // five extra frames in the loop would expose a second run.
        var ranIn = new List<int>();
        var frames = 0;
        clock.After(TimeSpan.FromSeconds(wait), () => ranIn.Add(frames));

        for (frames = 1; frames <= frame + 5; frames++) clock.Update(HeadlessHost.Step, new InputState());

        Assert.Equal([frame], ranIn);
    }

    [Fact]
    public void Answers_run_in_the_order_they_fall_due_and_one_asked_for_while_running_waits_for_a_later_frame()
    {
        var clock = new NetworkClock();
        var order = new List<string>();
        clock.After(TimeSpan.FromSeconds(0.5), () => order.Add("late"));
        clock.After(TimeSpan.Zero, () =>
        {
            order.Add("first");
            // Due at once, yet it must wait for the next Update, so an answer that keeps asking
            // cannot hold up a frame.
            clock.After(TimeSpan.Zero, () => order.Add("asked while running"));
        });
        clock.After(TimeSpan.FromSeconds(0.2), () => order.Add("early"));

        // One whole second makes all three due together, so the order must come from their waits
        // (0, 0.2, 0.5) and not from the order of asking.
        clock.Update(1f, new InputState());
        Assert.Equal(["first", "early", "late"], order);
        clock.Update(HeadlessHost.Step, new InputState());
        Assert.Equal(["first", "early", "late", "asked while running"], order);
        Assert.Equal(0, clock.Waiting);
    }
}
