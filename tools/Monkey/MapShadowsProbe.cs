using Engine;
using Game.Minigames;

namespace Monkey;

/// <summary>The shadow-map game: pieces with a <see cref="ShadowMatchPiece"/>, placed once their collider is off;
/// a finished level waits for its next button.</summary>
internal sealed class MapShadowsProbe : SceneProbe
{
    public const int PiecesPerLevel = 3;

    public override string Scene => "MapShadows";

    public override bool IsPiece(SceneObject o) => o.GetComponent<ShadowMatchPiece>() is not null;

    public override bool IsPlaced(SceneObject piece) => piece.GetComponent<CircleCollider>() is { Enabled: false };

    public static List<SceneObject> Pieces(World world) => [.. world.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<ShadowMatchPiece>() is not null)];

    public override bool LevelComplete(World world)
    {
        var pieces = Pieces(world);
        return pieces.Count == PiecesPerLevel && pieces.All(p => p.GetComponent<CircleCollider>() is { Enabled: false });
    }

    public override IEnumerable<string> CounterFaults(World world)
    {
        if (Controller.objCount is < 0 or > PiecesPerLevel) yield return $"Controller.objCount of the shadow-map game is {Controller.objCount}";
    }
}
