/*
 * Answers questions about the sorting game: a drag_me makes a piece, a disabled box collider makes
 * it shelved, and the controller on the main camera holds the count. SortingBot reads that count
 * through the same Controller lookup.
 */
using Engine;
using Game.Sorting;

namespace Monkey;

/// <summary>The sorting game: pieces with a <see cref="drag_me"/>, shelved once their collider is off.</summary>
internal sealed class SortingProbe : SceneProbe
{
    public const int PiecesPerLevel = 12;

    public override string Scene => "Sorting";

    public override float? NewLevelWithin => 2.5f;

    public override bool IsPiece(SceneObject o) => o.GetComponent<drag_me>() is not null;

    public override bool IsPlaced(SceneObject piece) => piece.GetComponent<BoxCollider>() is { Enabled: false };

    public static sortController? Controller() => Camera.Main?.GetComponent<sortController>();

    public override bool LevelComplete(World world) => Controller() is { targetCount: -1 };

    public override IEnumerable<string> CounterFaults(World world)
    {
        // The range starts at -1 because that value marks a finished level; without a controller
        // nothing is reported.
        if (Controller() is { targetCount: < -1 or > PiecesPerLevel } controller) yield return $"sortController.targetCount is {controller.targetCount}";
    }
}
