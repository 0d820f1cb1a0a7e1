/*
 * Each move does one step of a level: it waits until the vehicles stand still, then drags the
 * first unplaced one, or taps next when none is left. The game's own play rules supply the pieces
 * and their expected number, and a piece's enabled collider marks it as unplaced. A level of three
 * vehicles thus takes four moves when each drag snaps.
 */
using Engine;
using Game.Minigames;
using Game.Scenes;

namespace Monkey;

/// <summary>Drags each vehicle of the shadow-map game onto its shadow, then taps the next button.</summary>
internal sealed class MapShadowsBot : SceneBot
{
    private const string ShadowSuffix = "_shadow(Clone)";
    private const string Next = "NextButton";

    public override string Scene => MapShadowsScene.Name;

    public override int LevelsPerVisit => 25;

    public override void Move(MonkeyRun run)
    {
        var world = run.World;
        // A new level is recognised by a higher load count, since the scene's name may stay the
        // same.
        var loads = world.SceneLoads;
        var rules = MapShadowsGame.Descriptor.Play;
        if (!run.Until(() => rules.Pieces(world) is var pieces && pieces.Count == rules.PiecesPerLevel(world) && pieces.All(p => !Tween.IsRunning(p)), 5f))
        {
            run.Violation("the shadow-map level did not show its vehicles within 5 s");
            return;
        }
        if (rules.Pieces(world).FirstOrDefault(p => p.GetComponent<CircleCollider>() is { Enabled: true }) is not { } piece)
        {
            run.Events.Detail("tap next");
            if (!run.Until(() => ScreenTargets.Element(world, Next) is not null, 3f))
            {
                run.Violation("the finished shadow-map level showed no next button");
                return;
            }
            run.Driver.Tap(ScreenTargets.Element(world, Next)!.ScreenCentre);
            if (!run.Until(() => world.SceneLoads > loads, 1f)) run.Violation("the next button of the shadow-map game loaded no new level");
            return;
        }
        // The clone mark has to go before the suffix is added: "Car(Clone)" looks for
        // "Car_shadow(Clone)".
        var shadowName = piece.Name.Replace("(Clone)", "") + ShadowSuffix;
        if (SceneObject.Find(shadowName) is not { } shadow)
        {
            run.Violation($"no shadow named {shadowName}");
            return;
        }
        run.Events.Detail($"drag {piece.Name} onto its shadow");
        run.Driver.Drag(ScreenTargets.ToScreen(piece.Transform.Position), ScreenTargets.ToScreen(shadow.Transform.Position), 8);
        // Snapping switches the collider off, so one still enabled after the drag means the drop
        // was not accepted.
        if (piece.GetComponent<CircleCollider>() is { Enabled: true }) run.Violation($"{piece.Name} dropped on its shadow did not snap");
    }
}
