using Engine;
using Game.Puzzle;
using Game.Levels;
using Game.Sorting;

namespace Game.Scenes;

/// <summary>The sorting game: three shelves, each taking one vehicle type, and twelve pieces (six to eighteen by the
/// level), five in a row below the shelves and the others waiting below the screen until a start slot frees up.</summary>
public static class SortingScene
{
    public const string Name = "Sorting";

    /// <summary>Middle of the shelf slots, which run from x = −4.5 to 3.</summary>
    private const float ShelfCentreX = -0.75f;

    /// <summary>The judged length of a shelf: its four slots with a shelved vehicle's width (2.56) around them.</summary>
    private const float ShelfReachWidth = 10.06f;

    /// <summary>Thin, so that how far a drop may miss a row is the pieces' 2-unit reach and nothing more.</summary>
    private const float ShelfReachHeight = 0.5f;

    /// <summary>The picture is 12.2 units long, centred on its row; it runs on to the left past the slots to carry its
    /// icon clear of the first vehicle, and stops short of the home button on the right.</summary>
    private const float PictureOffsetX = -0.55f;

    /// <summary>A piece's picture is 5.12 units wide at scale 1; at this scale a vehicle is about 2.3 units wide.</summary>
    private const float PieceScale = 0.45f;

    private const int PieceRestingOrder = 1;

    /// <summary>Low on the screen, out of every shelf's reach and clear of the banner strip along the bottom edge.</summary>
    private static readonly Vector3[] StartSlots =
    [
        new(-7f, -2.7f, 0), new(-3.5f, -2.7f, 0), new(0f, -2.7f, 0), new(3.5f, -2.7f, 0), new(7f, -2.7f, 0),
    ];

    /// <summary>Below the screen, seven to a row.</summary>
    private static Vector3 WaitingPlace(int i) => new(-6f + 2f * (i % 7), -9f - 2f * (i / 7), 0);

    public static void Build()
    {
        var camera = SceneKit.CameraOver("bg_sorting");

        Shelf("top", "AIR_MODE", "shelf_sky", 3.85f);
        Shelf("middle", "ROAD_MODE", "shelf_road", 1.8f);
        Shelf("bottom", "WATER_MODE", "shelf_water", 0.1f);

        var controller = camera.Object.Add<sortController>();
        controller.clickSound = Assets.Clip("sfx/click");
        var pieces = 3 * sortController.VehiclesOfEachType(CurrentLevel.Of(Name));
        var places = StartSlots.Concat(Enumerable.Range(0, Math.Max(0, pieces - StartSlots.Length)).Select(WaitingPlace)).Take(pieces);
        controller.targetObjetcs = [.. places.Select((place, i) => Piece(((char)('a' + i)).ToString(), place))];
        controller.celebration = CelebrationObject();

        var canvas = SceneKit.Canvas();
        var fadeOut = camera.Object.Add<ShelvesFullFade>();
        fadeOut.controller = controller;
        fadeOut.fading = SceneKit.GameChrome(canvas, camera);
        SceneKit.IdleHint();
    }

    /// <summary>The shelf object stands on its slot row, so the nearest-shelf rule picks the row a piece is dropped
    /// on, and its picture is centred on the same row: a drop is judged against the shelf the child sees.</summary>
    private static void Shelf(string name, string tag, string picture, float slotRowY)
    {
        var shelf = new SceneObject(name) { Tag = tag };
        shelf.Transform.Position = new Vector3(ShelfCentreX, slotRowY, 0);
        shelf.Add(new BoxCollider { Size = new Vector2(ShelfReachWidth, ShelfReachHeight) });

        var band = new SceneObject(name + " picture", shelf.Transform);
        band.Transform.LocalPosition = new Vector3(PictureOffsetX, 0, 0);
        band.Add(new SpriteRenderer { Sprite = Assets.Sprite("scene/" + picture), SortingOrder = 0 });
    }

    /// <summary>Hidden until the shelves are full; the praise recording is its sound.</summary>
    private static SceneObject CelebrationObject()
    {
        var celebration = new SceneObject("Celebration");
        celebration.Transform.Position = new Vector3(ShelfCentreX, 1.8f, -8);
        celebration.Add<Celebration>().star = SceneKit.StarAndConfetti(celebration.Transform);
        celebration.SetActive(false);
        return celebration;
    }

    private static SceneObject Piece(string name, Vector3 place)
    {
        var piece = new SceneObject(name);
        piece.Transform.Position = place;
        piece.Transform.LocalScale = new Vector3(PieceScale);
        piece.Add(new SpriteRenderer { SortingOrder = PieceRestingOrder });
        piece.Add(new BoxCollider { Size = new Vector2(5.12f, 3.84f) });
        piece.Add<drag_me>();
        return piece;
    }
}
