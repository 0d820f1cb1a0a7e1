using Engine;
using Game.App;

namespace Game.Levels;

/// <summary>Where a shadow game's pieces go when a level deals more of them than the games' own position sets hold:
/// the vehicles in a column at the left, as small as they must be to stand apart in it, and the shadows each in a
/// cell of a grid over the rest of the view, the cells taken at random and each shadow shifted at random inside
/// its cell, so no two levels look the same. Cells the home button reaches are left empty.</summary>
public sealed class ShadowBoard
{
    /// <summary>Room kept between two pieces, as a share of a picture's size.</summary>
    private const float Apart = 0.06f;

    /// <summary>How much the shadows shrink each time the grid has too few cells for them.</summary>
    private const float Shrink = 0.92f;

    private ShadowBoard(Vector3[] vehicles, float vehicleScale, Vector3[] shadows, float shadowScale)
    {
        Vehicles = vehicles;
        VehicleScale = vehicleScale;
        Shadows = shadows;
        ShadowScale = shadowScale;
    }

    /// <summary>The vehicles' resting places, top to bottom.</summary>
    public Vector3[] Vehicles { get; }

    public float VehicleScale { get; }

    /// <summary>The shadows' places, one for each vehicle in the order drawn.</summary>
    public Vector3[] Shadows { get; }

    public float ShadowScale { get; }

    /// <param name="picture">The size of a vehicle's picture at scale 1, in world units.</param>
    /// <param name="vehicleScale">The vehicles' scale as the game makes them, which the column may only make smaller.</param>
    /// <param name="shadowScale">The shadows' scale as the game makes them, which the grid may only make smaller.</param>
    /// <param name="z">The depth of the vehicles and of the shadows.</param>
    public static ShadowBoard Lay(int pieces, Vector2 picture, float vehicleScale, float shadowScale, (float Vehicles, float Shadows) z, Camera camera, System.Random random)
    {
        var (min, max) = ViewBounds.Room(camera);
        var home = ViewBounds.HomeButton(camera);
        var step = (max.Y - min.Y) / pieces;
        var restScale = MathF.Min(vehicleScale, step / (picture.Y * (1 + Apart)));
        var columnX = min.X + picture.X * restScale / 2;
        var vehicles = Enumerable.Range(0, pieces).Select(i => new Vector3(columnX, max.Y - step * (i + 0.5f), z.Vehicles)).ToArray();

        var columnRight = min.X + picture.X * restScale;
        while (true)
        {
            var size = picture * shadowScale;
            var area = (Min: new Vector2(columnRight + size.X * Apart, min.Y), Max: max);
            var columns = (int)MathF.Floor((area.Max.X - area.Min.X) / (size.X * (1 + Apart)));
            var rows = (int)MathF.Floor((area.Max.Y - area.Min.Y) / (size.Y * (1 + Apart)));
            var cell = new Vector2((area.Max.X - area.Min.X) / Math.Max(columns, 1), (area.Max.Y - area.Min.Y) / Math.Max(rows, 1));
            var free = new List<Vector2>();
            for (var row = 0; row < rows; row++)
                for (var column = 0; column < columns; column++)
                {
                    var corner = area.Min + new Vector2(column * cell.X, row * cell.Y);
                    if (home is not { } button || !Overlaps(corner, corner + cell, button.Min, button.Max)) free.Add(corner);
                }
            if (free.Count >= pieces)
            {
                var slack = (cell - size) / 2;
                var shadows = free.OrderBy(_ => random.Next()).Take(pieces)
                    .Select(corner => corner + cell / 2 + new Vector2(slack.X * Spread(random), slack.Y * Spread(random)))
                    .Select(centre => new Vector3(centre.X, centre.Y, z.Shadows)).ToArray();
                return new ShadowBoard(vehicles, restScale, shadows, shadowScale);
            }
            shadowScale *= Shrink;
        }
    }

    /// <summary>Where a shadow is cloned from the template <paramref name="shadow"/>: kept in view, and when it would
    /// reach over the vehicles' column, as on a narrow view, moved right until it no longer overlaps it.</summary>
    /// <param name="vehicle">The vehicles' template, whose scale the column is drawn at.</param>
    /// <param name="column">Where a vehicle of the column is placed, before it is kept in view.</param>
    public static Vector3 PlaceShadow(SceneObject shadow, Vector3 at, SceneObject vehicle, Vector3 column)
    {
        var placed = ViewBounds.Place(shadow, at);
        if (Camera.Main is not { } camera || shadow.GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return placed;
        var (shadowSize, vehicleSize) = (sprite.Size * shadow.Transform.LocalScale.X, sprite.Size * vehicle.Transform.LocalScale.X);
        var columnRight = ViewBounds.KeepInside(column, vehicleSize, camera).X + vehicleSize.X / 2;
        return placed with { X = MathF.Max(placed.X, columnRight + shadowSize.X / 2) };
    }

    private static float Spread(System.Random random) => (float)(random.NextDouble() * 2 - 1);

    private static bool Overlaps(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
}
