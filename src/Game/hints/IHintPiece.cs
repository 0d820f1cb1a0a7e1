using Engine;

namespace Game.Hints;

/// <summary>A piece a child still has to put in its place, as an idle hint sees it.</summary>
public interface IHintPiece
{
    /// <summary>Whether the piece is in play and still waiting to be placed.</summary>
    bool AwaitsPlacing { get; }

    /// <summary>Where the piece would go now, in world units.</summary>
    Vector3 HintTarget { get; }

    /// <summary>The piece's scale once it is in its place.</summary>
    float HintScale { get; }

    SceneObject Object { get; }
}
