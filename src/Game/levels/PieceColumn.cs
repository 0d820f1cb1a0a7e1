using Engine;
using Game.App;

namespace Game.Levels;

/// <summary>Where the shadow games stand their vehicles when a level's pieces fit the games' own position sets: a
/// column along the view's left edge, three rows as made, and two at the column's ends, where they keep apart at any size.</summary>
public static class PieceColumn
{
    /// <summary>The vehicles' depth, in front of their shadows.</summary>
    public const float Depth = -0.5f;

    private static readonly float[] Rows = [4f, 1f, -2f];

    /// <summary>The places of a level's vehicles, top to bottom; the column's edge is taken from the first view of the run.</summary>
    public static Vector3[] Places(int pieces)
    {
        if (StaticArrays.leftX == 0 && Camera.Main is { } camera)
            StaticArrays.leftX = 0.6f - camera.OrthographicSize * camera.Aspect;
        float[] rows = pieces < Rows.Length ? [Rows[0], Rows[^1]] : Rows;
        return [.. rows.Select(y => new Vector3(StaticArrays.leftX, y, Depth))];
    }
}
