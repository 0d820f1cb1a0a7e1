/*
 * Answers questions about the shadow puzzle from the live scene objects: a Draggable makes a
 * piece, and a disabled circle collider makes it placed. LevelComplete and PuzzleBot both build on
 * Pieces, which searches the world again on each call and leaves out inactive objects.
 */
using Engine;
using Game.Puzzle;

namespace Monkey;

/// <summary>The shadow puzzle: vehicles with a <see cref="Draggable"/>, placed once their collider is off.</summary>
internal sealed class PuzzleProbe : SceneProbe
{
    public const int PiecesPerLevel = 3;

    public override string Scene => "Puzzle";

    public override float? NewLevelWithin => 10.5f;

    public override bool IsPiece(SceneObject o) => o.GetComponent<Draggable>() is not null;

    public override bool IsPlaced(SceneObject piece) => piece.GetComponent<CircleCollider>() is { Enabled: false };

    public static List<SceneObject> Pieces(World world) => [.. world.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Draggable>() is not null)];

    public override bool LevelComplete(World world)
    {
        var pieces = Pieces(world);
        // The count matters because All is true for an empty list, so a scene without vehicles
        // would pass as complete.
        return pieces.Count == PiecesPerLevel && pieces.All(p => p.GetComponent<CircleCollider>() is { Enabled: false });
    }

    public override IEnumerable<string> CounterFaults(World world)
    {
        if (PuzzleController.objCount is < 0 or > PiecesPerLevel) yield return $"PuzzleController.objCount is {PuzzleController.objCount}";
    }
}
