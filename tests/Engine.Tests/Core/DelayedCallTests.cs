/*
 * Checks that a delayed call does not outlive the behaviour that scheduled it, whether its object
 * is destroyed or the behaviour alone is removed. Each test builds a small world, schedules calls
 * for half a second ahead, runs past that time and expects an empty journal.
 */
namespace Engine.Tests.Core;

public sealed class DelayedCallTests
{
    private sealed class Caller : Behaviour
    {
        public List<string>? journal;
        public Caller? victim;

        public void Mark() => journal!.Add(Object.Name);

        /// <summary>Takes the victim's behaviour off its object, in the middle of the frame's delayed calls.</summary>
        public void RemoveVictim() => victim!.Object.Remove(victim);
    }

    [Fact]
    public void A_call_whose_object_is_destroyed_is_dropped_and_never_runs()
    {
        var journal = new List<string>();
        Caller? caller = null;
        var host = TestWorld.Start(() => caller = new SceneObject("Doomed").Add<Caller>());
        caller!.journal = journal;
        caller.Schedule(caller.Mark, 0.5f);

        SceneObject.Destroy(caller.Object);
        host.Frame();
        // Counted after one frame, long before the call is due, so it must be dropped with its
        // object and not merely skipped when its time comes.
        Assert.Equal(0, host.World.PendingDelayedCalls);
        host.Run(1f);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_call_due_in_the_same_frame_as_the_one_that_removes_its_behaviour_does_not_run()
    {
        var journal = new List<string>();
        Caller? remover = null, victim = null;
        var host = TestWorld.Start(() =>
        {
            remover = new SceneObject("Remover").Add<Caller>();
            victim = new SceneObject("Victim").Add<Caller>();
        });
        var victimObject = victim!.Object;
        remover!.victim = victim;
        victim.journal = journal;
        // Scheduled before the victim's call for the same moment, so that it runs first; the other
        // way round the victim would already have written to the journal.
        remover.Schedule(remover.RemoveVictim, 0.5f);
        victim.Schedule(victim.Mark, 0.5f);

        host.Run(1f);

        Assert.Empty(journal);
        // The object lives on, so it was the loss of the behaviour that stopped the call.
        Assert.False(victimObject.IsDestroyed);
    }
}
