using Engine;
using Game;

namespace Monkey;

/// <summary>Taps the things of a game of taps that answer one, as its rules name them: balloons, rockets and fruits
/// to pop, letters to speak.</summary>
internal sealed class TapBot(string scene, TapPlay taps) : SceneBot
{
    private int next;

    public override string Scene => scene;

    public override int MovesPerVisit => taps.TapsPerVisit;

    public override void Move(MonkeyRun run)
    {
        var world = run.World;
        List<SceneObject> InView() => [.. world.AllObjects().Where(o => o.ActiveInHierarchy && taps.Answers(o) && OnScreen(world, o))];
        if (!run.Until(() => InView().Count > 0, 3f))
        {
            run.Events.Detail("nothing to tap");
            return;
        }
        var targets = InView();
        var target = targets[next++ % targets.Count];
        run.Events.Detail($"tap {target.Name}");
        run.Driver.Tap(ScreenTargets.ToScreen(target.Transform.Position));
        run.Driver.Idle(6);
    }

    private static bool OnScreen(World world, SceneObject o)
    {
        var p = ScreenTargets.ToScreen(o.Transform.Position);
        return p.X > 0 && p.Y > 0 && p.X < world.ScreenWidth && p.Y < world.ScreenHeight * 0.85f;
    }
}
