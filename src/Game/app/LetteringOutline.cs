using Engine;

namespace Game.Scenes;

/// <summary>How the game's words over pictures are outlined: copies of the word in a ring about its place, standing in
/// for a stroke the text drawing lacks, in the pictures' own line colour.</summary>
public static class LetteringOutline
{
    public static readonly Color Line = Color.FromHex(0x2B2B3A);

    /// <summary>The eight compass points, at a distance of one.</summary>
    public static readonly Vector2[] Ring =
        [new(1, 0), new(0.7071f, 0.7071f), new(0, 1), new(-0.7071f, 0.7071f), new(-1, 0), new(-0.7071f, -0.7071f), new(0, -1), new(0.7071f, -0.7071f)];
}
