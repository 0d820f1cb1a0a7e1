/*
 * Each move places one vehicle of the current level, or waits for the reload once none is left to
 * place. The vehicles and their expected number come from the puzzle's play rules, and a disabled
 * collider marks a placed one. A step that fails is reported as a violation and ends the move, so
 * the next move starts from whatever the board shows then.
 */
using Engine;
using Game.Puzzle;
using Game.Scenes;

namespace Monkey;

/// <summary>Drags each vehicle of the shadow puzzle onto its shadow, then waits for the next level.</summary>
internal sealed class PuzzleBot : SceneBot
{
    private const string ShadowSuffix = "_shadow(Clone)";

    public override string Scene => PuzzleScene.Name;

    public override int LevelsPerVisit => 25;

    public override void Move(MonkeyRun run)
    {
        var world = run.World;
        var loads = world.SceneLoads;
        var rules = PuzzleGame.Descriptor.Play;
        if (!run.Until(() => rules.Pieces(world) is var pieces && pieces.Count == rules.PiecesPerLevel(world) && pieces.All(Settled), 5f))
        {
            run.Violation("the puzzle level did not show its settled vehicles within 5 s");
            return;
        }
        if (rules.Pieces(world).FirstOrDefault(p => p.GetComponent<CircleCollider>() is { Enabled: true }) is not { } piece)
        {
            run.Events.Detail("wait for the next level");
            // Nothing is tapped here: the level has to reload by itself, which shows as a higher
            // load count.
            if (!run.Until(() => world.SceneLoads > loads, 12f)) run.Violation("a finished puzzle level was not reloaded");
            return;
        }
        if (SceneObject.Find(piece.Name + ShadowSuffix) is not { } shadow)
        {
            run.Violation($"no shadow named {piece.Name}{ShadowSuffix}");
            return;
        }
        var from = ScreenTargets.ToScreen(piece.Transform.Position);
        var to = ScreenTargets.ToScreen(shadow.Transform.Position);
        run.Events.Detail($"drag {piece.Name} onto its shadow");
        run.Driver.Drag(from, to, 8);
        if (piece.GetComponent<CircleCollider>() is { Enabled: true }) run.Violation($"{piece.Name} dropped on its shadow did not snap");
    }

    /// <summary>
    /// A placed vehicle counts as settled even while a tween still runs on it; only the unplaced
    /// ones must stand still before a drag.
    /// </summary>
    private static bool Settled(SceneObject piece) => piece.GetComponent<CircleCollider>() is { Enabled: false } || !Tween.IsRunning(piece);
}
