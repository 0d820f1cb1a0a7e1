/*
 * Checks how the animation components move, scale and tilt a bare object over time, without a
 * puzzle around it. Start builds a one-object scene, boots it and runs the first frame, and each
 * test then drives the component and steps the host's clock. The expectations are pairs of moments
 * just before and just after a change, so the order and length of the Run calls are part of what
 * is tested.
 */
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public sealed class PieceEffectTests
{
    /// <summary>
    /// The position is set before build runs, so components added there find the object at (1, 2,
    /// 0), the place the tests expect it to return to. The object is created by the scene callback,
    /// so it is null until the boot has loaded the scene.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Thing) Start(Action<SceneObject> build)
    {
        SceneObject? thing = null;
        var host = new HeadlessHost([new SceneDefinition("Effects", () =>
        {
            thing = new SceneObject("Thing");
            thing.Transform.Position = new Vector3(1, 2, 0);
            build(thing);
        })]);
        host.Boot();
        host.Frame();
        return (host, thing!);
    }

    /// <summary>
    /// Turns an angle above 180 into its negative twin, so 350 becomes -10 and a small tilt to
    /// either side can be compared by size.
    /// </summary>
    private static float SignedZ(SceneObject thing)
    {
        var z = thing.Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void Stopping_at_once_ends_each_animation_its_own_way()
    {
        var (host, thing) = Start(o => o.Add<Animations>());
        var animations = thing.GetComponent<Animations>()!;
        animations.StartJumpAnimation();
        animations.StartWaveAnimation();
        host.Run(0.75f);
        Assert.NotEqual(Vector3.One, thing.Transform.LocalScale);
        var tilt = SignedZ(thing);
        Assert.True(MathF.Abs(tilt) > 1f);

        // The three effects end differently: the scale is back to one within 0.12 seconds, the
        // position within 0.42, while the tilt stays where the stop caught it.
        animations.StopAfterTime(0);
        host.Run(0.12f);
        Assert.Equal(Vector3.One, thing.Transform.LocalScale);
        Assert.True(animations.halt);
        Assert.False(animations.wave);
        host.Run(0.3f);
        Assert.Equal(new Vector3(1, 2, 0), thing.Transform.Position);
        Assert.False(Tween.IsRunning(thing));
        Assert.Equal(tilt, SignedZ(thing), 0);
    }

    [Fact]
    public void The_zoom_pulses_short_of_its_full_size_and_shrinks_back_when_stopped()
    {
        var (host, thing) = Start(o => o.Add<Animations>());
        var animations = thing.GetComponent<Animations>()!;
        animations.StartZoomInZoomOut();
        var largest = 0f;
        for (var i = 0; i < 180; i++)
        {
            host.Frame();
            // The peak lies between two pulses, so the size is sampled after every frame and the
            // largest kept.
            largest = MathF.Max(largest, thing.Transform.LocalScale.X);
        }
        Assert.InRange(largest, 1.3f, 1.74f);

        animations.StopAfterTime(0);
        host.Run(0.85f);
        Assert.Equal(1f, thing.Transform.LocalScale.X, 3);
        Assert.False(Tween.IsRunning(thing));
    }

    [Fact]
    public void Clearing_wave_straightens_the_object_and_halts_every_animation()
    {
        var (host, thing) = Start(o => o.Add<Animations>());
        var animations = thing.GetComponent<Animations>()!;
        animations.StartWaveAnimation();
        animations.StartJumpAnimation();
        host.Run(0.3f);
        // Here the field itself is cleared instead of calling StopAfterTime, and unlike that stop
        // it brings the tilt back to zero by the next frame.
        animations.wave = false;
        host.Frame();
        Assert.Equal(0f, SignedZ(thing), 3);
        Assert.True(animations.halt);
        host.Run(0.5f);
        Assert.Equal(Vector3.One, thing.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 0), thing.Transform.Position);
    }

    [Fact]
    public void A_drifting_decoration_turns_tappable_at_1_second_and_is_full_size_at_1_5()
    {
        var (host, thing) = Start(o =>
        {
            o.Transform.LocalScale = new Vector3(0.3f);
            o.Add(new Rigidbody());
            o.Add(new PolygonCollider { Enabled = false });
            o.Add<Destroy>();
        });
        var collider = thing.GetComponent<PolygonCollider>()!;
        var body = thing.GetComponent<Rigidbody>()!;
        Assert.InRange(body.GravityScale, -0.1f, 0.1f);
        Assert.InRange(body.Velocity.X, -1f, 1f);
        // The checks fall at about 0.95, 1.05, 1.45 and 1.55 seconds, on both sides of the
        // collider's switch at 1 and the end of growth at 1.5.
        host.Run(0.95f);
        Assert.False(collider.Enabled);
        Assert.True(thing.Transform.LocalScale.X > 0.3f);
        host.Run(0.1f);
        Assert.True(collider.Enabled);
        host.Run(0.4f);
        Assert.True(Tween.IsRunning(thing));
        host.Run(0.1f);
        Assert.Equal(Vector3.One, thing.Transform.LocalScale);
    }
}
