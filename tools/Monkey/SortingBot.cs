/*
 * Plays one move per call in the sorting scene. A targetCount of -1 marks a finished level, for
 * which Move only awaits the reload; otherwise it waits for a ready piece, finds its shelf by tag,
 * drags it there and checks the result, recording a violation on the run when a step fails.
 */
using Engine;
using Game.Scenes;

namespace Monkey;

/// <summary>Drags each dealt sorting piece onto the shelf that takes its type, then waits for the next level.</summary>
internal sealed class SortingBot : SceneBot
{
    private const string ModeMark = "MODE";

    public override string Scene => SortingScene.Name;

    public override int LevelsPerVisit => 25;

    public override void Move(MonkeyRun run)
    {
        var world = run.World;
        var loads = world.SceneLoads;
        if (SortingGame.Controller() is { targetCount: -1 })
        {
            run.Events.Detail("wait for the next level");
            if (!run.Until(() => world.SceneLoads > loads, 4f)) run.Violation("a finished sorting level was not reloaded");
            return;
        }
        SceneObject? piece = null;
        // The condition stores its find in piece. It also ends the wait if the level finishes
        // meanwhile, which leaves piece null and ends the move without a violation.
        if (!run.Until(() => (piece = Ready(world)) is not null || SortingGame.Controller() is { targetCount: -1 }, 6f))
        {
            run.Violation("no sorting piece was ready to be shelved within 6 s");
            return;
        }
        if (piece is null) return;
        if (Shelf(world, piece.Tag) is not { } shelf)
        {
            run.Violation($"no shelf takes the type {piece.Tag}");
            return;
        }
        run.Events.Detail($"drag {piece.Tag} piece {piece.Name} onto {shelf.Name}");
        run.Driver.Drag(ScreenTargets.ToScreen(piece.Transform.Position), ScreenTargets.ToScreen(shelf.Transform.Position), 8);
        // An enabled collider after the drop means the shelf did not take the piece, as Ready also
        // counts only such pieces as unshelved.
        if (piece.GetComponent<BoxCollider>() is { Enabled: true }) run.Violation($"a {piece.Tag} piece dropped on {shelf.Name} was not shelved");
    }

    /// <summary>A dealt piece at rest in its start slot, on screen and not shelved.</summary>
    private static SceneObject? Ready(World world)
    {
        if (SortingGame.Controller() is not { } controller) return null;
        foreach (var piece in controller.targetObjetcs)
        {
            if (!piece.ActiveInHierarchy || piece.GetComponent<BoxCollider>() is not { Enabled: true }) continue;
            if (piece.GetComponent<SpriteRenderer>()?.Sprite is null || Tween.IsRunning(piece)) continue;
            // The orthographic size is half the view's height, so the piece's centre must lie
            // between the bottom and top edges; its horizontal position is not checked.
            if (Camera.Main is not { } camera || MathF.Abs(piece.Transform.Position.Y - camera.Transform.Position.Y) > camera.OrthographicSize) continue;
            if (Shelf(world, piece.Tag) is not null) return piece;
        }
        return null;
    }

    /// <summary>
    /// The text before the tag's first underscore must equal the type exactly: a shelf tagged
    /// CAR_MODE takes CAR, but CARS_MODE does not.
    /// </summary>
    private static SceneObject? Shelf(World world, string type) =>
        world.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Tag.Contains(ModeMark, StringComparison.Ordinal) && o.Tag.Split('_')[0] == type);
}
