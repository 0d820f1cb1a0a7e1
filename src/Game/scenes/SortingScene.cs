using Engine;
using Game.Sorting;

namespace Game.Scenes;

/// <summary>The sorting game: three shelves, each taking one vehicle type, and twelve pieces, five in a row
/// below the shelves and seven waiting below the screen until a start slot frees up.</summary>
public static class SortingScene
{
    public const string Name = "Sorting";

    /// <summary>Middle of the shelf slots, which run from x = −4.5 to 3.</summary>
    private const float ShelfCentreX = -0.75f;

    /// <summary>The picture sits a little left of the slots so its icon stays clear of the first vehicle.</summary>
    private const float PictureOffsetX = -0.7f;

    /// <summary>Below the slot row, so a shelved vehicle stands on the plank.</summary>
    private const float PictureOffsetY = -1.15f;

    private const float PictureScale = 1.1f;

    /// <summary>A piece's picture is 5.12 units wide at scale 1; at this scale a vehicle is about 2.3 units wide.</summary>
    private const float PieceScale = 0.45f;

    private const int PieceRestingOrder = 1;

    /// <summary>Low on the screen, below the bottom shelf and clear of the banner strip along the bottom edge.</summary>
    private static readonly Vector3[] StartSlots =
    [
        new(-7f, -2.9f, 0), new(-3.5f, -2.9f, 0), new(0f, -2.9f, 0), new(3.5f, -2.9f, 0), new(7f, -2.9f, 0),
    ];

    private static readonly Vector3[] WaitingPlaces =
    [
        new(-6f, -9f, 0), new(-4f, -9f, 0), new(-2f, -9f, 0), new(0f, -9f, 0), new(2f, -9f, 0), new(4f, -9f, 0), new(6f, -9f, 0),
    ];

    public static void Build()
    {
        var camera = SceneKit.Camera();
        SceneKit.Background(camera, "bg_sorting");
        var cameraAudio = camera.GetComponent<AudioSource>()!;

        Shelf("top", "AIR_MODE", "shelf_sky", 3.85f);
        Shelf("middle", "ROAD_MODE", "shelf_road", 1.8f);
        Shelf("bottom", "WATER_MODE", "shelf_water", 0.1f);

        var controller = camera.Object.Add<sortController>();
        controller.clickSound = Assets.Clip("sfx/click");
        controller.targetObjetcs = [.. StartSlots.Concat(WaitingPlaces).Select((place, i) => Piece(((char)('a' + i)).ToString(), place))];

        var canvas = SceneKit.Canvas();
        var fadeOut = camera.Object.Add<ShelvesFullFade>();
        fadeOut.controller = controller;
        fadeOut.fading = SceneKit.GameChrome(canvas, cameraAudio);
    }

    /// <summary>The shelf object stands on its slot row, so the nearest-shelf rule picks the row a piece is dropped
    /// on; its picture hangs below as a child.</summary>
    private static void Shelf(string name, string tag, string picture, float slotRowY)
    {
        var shelf = new SceneObject(name) { Tag = tag };
        shelf.Transform.Position = new Vector3(ShelfCentreX, slotRowY, 0);
        shelf.Add(new BoxCollider { Size = new Vector2(12f, 1.7f) });

        var plank = new SceneObject(name + " picture", shelf.Transform);
        plank.Transform.LocalPosition = new Vector3(PictureOffsetX, PictureOffsetY, 0);
        plank.Transform.LocalScale = new Vector3(PictureScale);
        plank.Add(new SpriteRenderer { Sprite = Assets.Sprite("scene/" + picture), SortingOrder = 0 });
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
