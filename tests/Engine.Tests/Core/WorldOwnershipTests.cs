/*
 * Checks which world an object, a clock reading, a sound or a warning belongs to when several
 * worlds exist. Starting a host makes its world current, and objects made without naming a world
 * join that one. The order of the Start calls and constructions in each test is therefore part of
 * what it checks.
 */
using System.Collections;

namespace Engine.Tests.Core;

/// <summary>Objects keep the world they were made in, whichever world is current when they are used.</summary>
public sealed class WorldOwnershipTests
{
    private sealed class Ticker : Behaviour
    {
        public int ticks;

        public IEnumerator Tick()
        {
            while (true)
            {
                // Counts before waiting, so a sequence gives one tick at its start and one more
                // for each second of its world's time.
                ticks++;
                yield return Wait.For(1f);
            }
        }
    }

    [Fact]
    public void An_object_acts_in_its_own_world_while_another_is_current()
    {
        var first = TestWorld.Start(() => { });
        var ticker = new SceneObject("Ticker").Add<Ticker>();
        // Makes the second world current, so from here on the ticker's own world is not the
        // current one.
        var second = TestWorld.Start(() => { });
        var other = new SceneObject(first.World, "Other");

        ticker.StartSequence(ticker.Tick());
        // Three seconds pass in the other world and add no ticks. The 2.1 s in the first world
        // then add those at 1 s and 2 s, making 3.
        second.Run(3f);
        Assert.Equal(1, ticker.ticks);
        first.Run(2.1f);

        Assert.Equal(3, ticker.ticks);
        Assert.Same(first.World, ticker.World);
        Assert.Same(first.World, other.World);
        Assert.Contains(other, first.World.AllObjects());
        Assert.DoesNotContain(other, second.World.AllObjects());
    }

    [Fact]
    public void A_new_world_is_not_current_until_its_host_makes_it_so()
    {
        var host = TestWorld.Start(() => { });
        host.Run(1f);
        var made = new World([new SceneDefinition("Made", () => { })], 1, 1);

        // Time.Now follows the current world: it still reads the host's one second after the new
        // world is built, and 0 once that world is made current.
        Assert.Equal(host.Now, Time.Now);
        made.MakeCurrent();
        Assert.Equal(0f, Time.Now);
    }

    [Fact]
    public void A_clone_joins_the_world_that_clones_it_and_a_template_acts_in_the_current_one()
    {
        // Made before this test starts a host, since a template belongs to no world: asking for
        // its World throws, while its child becomes a template through its parent.
        var template = SceneObject.CreateTemplate("Template");
        var child = new SceneObject("Child", template.Transform);
        var host = TestWorld.Start(() => { });

        var clone = SceneObject.Clone(template);

        Assert.Same(host.World, clone.World);
        Assert.True(child.IsTemplate);
        Assert.Same(host.World, clone.Transform.GetChild(0).Object.World);
        Assert.Throws<InvalidOperationException>(() => template.World);
        // Although the template has no world, a sound played through it comes out in the current
        // one.
        template.Add<AudioSource>().PlayOneShot(new AudioClip("chime", null, 0.5f));
        Assert.Equal("chime", Assert.Single(host.Sounds).Clip);
    }

    [Fact]
    public async Task An_object_reached_after_an_await_is_still_in_its_world()
    {
        var host = TestWorld.Start(() => { });
        var made = new SceneObject("Made");

        // Reads the world on a thread-pool thread, so the answer must not depend on the thread
        // that made the object.
        var seen = await Task.Run(() => made.World);

        Assert.Same(host.World, seen);
    }

    [Fact]
    public void Warnings_go_to_the_sink_of_the_world_they_arise_in()
    {
        var host = TestWorld.Start(() => { });
        // The random name makes sure the folder does not exist, so the lookup comes back empty and
        // leaves a warning, followed by the script's own.
        var store = new AssetStore(Path.Combine(Path.GetTempPath(), "no-such-assets-" + Guid.NewGuid()));
        host.World.AssetStore = store;

        Assert.Empty(store.Sprites("pictures"));
        Log.Warn("from a script");

        Assert.Equal(2, host.Warnings.Count);
        Assert.StartsWith("asset folder ", host.Warnings[0], StringComparison.Ordinal);
        Assert.Equal("from a script", host.Warnings[1]);
    }
}
