/*
 * Pins down the rules for starting, replacing, finishing and dropping tweens on one object. Each
 * test gets a host whose single scene holds one piece, starts tweens through the static Tween
 * calls, steps time with Run and then looks at the transform or at the world's count of running
 * tweens. Run times stop just short of or just past a tween's end, so the checks don't hang on one
 * exact frame.
 */
using Engine;

namespace Engine.Tests.Tweens;

public sealed class TweenRuleTests
{
    private static (HeadlessHost Host, SceneObject Piece) Start()
    {
        // Filled in by the scene delegate while the host boots, so it may be read only after
        // TestWorld.Start has returned.
        SceneObject? piece = null;
        var host = TestWorld.Start(() => piece = new SceneObject("Piece"));
        return (host, piece!);
    }

    [Fact]
    public void A_tween_naming_no_time_or_curve_lasts_one_second_on_out_expo()
    {
        var (host, piece) = Start();
        Tween.MoveTo(piece, new Vector3(10, 0, 0));
        host.Run(0.5f);
        // Half way along, out-expo gives 1 − 2^(−5) = 0.96875, so X is about 9.69.
        Assert.Equal(10f * (1f - MathF.Pow(2f, -5f)), piece.Transform.Position.X, 2);
        host.Run(0.49f);
        Assert.True(Tween.IsRunning(piece));
        host.Run(0.02f);
        Assert.False(Tween.IsRunning(piece));
        Assert.Equal(new Vector3(10, 0, 0), piece.Transform.Position);
    }

    [Fact]
    public void A_from_tween_jumps_to_its_start_and_returns_to_where_the_object_stood()
    {
        var (host, piece) = Start();
        piece.Transform.Position = new Vector3(1, 2, 0);
        Tween.MoveFrom(piece, new Vector3(1, 12, 0), 0.5f);
        // Checked before any frame runs: the jump happens inside the MoveFrom call.
        Assert.Equal(new Vector3(1, 12, 0), piece.Transform.Position);
        host.Run(0.6f);
        Assert.Equal(new Vector3(1, 2, 0), piece.Transform.Position);
    }

    [Fact]
    public void Same_kind_and_direction_with_other_arguments_replaces_the_running_tween()
    {
        var (host, piece) = Start();
        Tween.MoveTo(piece, new Vector3(10, 0, 0), 2f);
        host.Run(0.5f);
        var reached = piece.Transform.Position;
        Tween.MoveTo(piece, new Vector3(0, 10, 0), 1f);
        Assert.Equal(1, host.World.RunningTweens);
        host.Run(1.1f);
        Assert.False(Tween.IsRunning(piece));
        Assert.Equal(new Vector3(0, 10, 0), piece.Transform.Position);
        // Shows that the first tween really was under way when it was replaced.
        Assert.True(reached.X > 0);
    }

    [Fact]
    public void An_identical_tween_is_dropped_and_the_running_one_keeps_its_time()
    {
        var (host, piece) = Start();
        Tween.ScaleTo(piece, new Vector3(2), 1f, Ease.Spring);
        host.Run(0.6f);
        Tween.ScaleTo(piece, new Vector3(2), 1f, Ease.Spring);
        Assert.Equal(1, host.World.RunningTweens);
        // 0.6 + 0.41 = 1.01 s, just past the first tween's end; had the second call restarted it,
        // about 0.59 s would still be left.
        host.Run(0.41f);
        Assert.False(Tween.IsRunning(piece));
        Assert.Equal(new Vector3(2), piece.Transform.LocalScale);
    }

    [Fact]
    public void Other_directions_and_kinds_run_side_by_side()
    {
        var (host, piece) = Start();
        Tween.MoveFrom(piece, new Vector3(0, 10, 0), 0.5f);
        Tween.MoveTo(piece, new Vector3(5, 0, 0), 0.5f);
        Tween.ScaleTo(piece, new Vector3(2), 0.5f);
        Tween.RotateFrom(piece, new Vector3(0, 0, 90), 0.5f);
        // The two moves differ in direction only, yet count separately. The final position is left
        // unchecked, since both of them write it.
        Assert.Equal(4, host.World.RunningTweens);
        host.Run(0.6f);
        Assert.Equal(0, host.World.RunningTweens);
        Assert.Equal(new Vector3(2), piece.Transform.LocalScale);
        Assert.Equal(0f, piece.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_tween_stops_with_its_destroyed_object()
    {
        var (host, piece) = Start();
        Tween.MoveTo(piece, new Vector3(10, 0, 0), 5f);
        Tween.ShakeRotation(piece, new Vector3(5, 5, 5), 5f);
        SceneObject.Destroy(piece);
        host.Frame();
        Assert.Equal(0, host.World.RunningTweens);
        // Nothing is asserted afterwards: the run itself must get through without an exception
        // from the destroyed piece.
        host.Run(0.5f);
    }
}
