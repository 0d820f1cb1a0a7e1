using Engine;
using Game.Catalogue;
using Game.Scenes;
using Game.Sorting;

namespace Game.Tests.Sorting;

/// <summary>A sorting level on the headless host, with the pieces, the shelves and drops in world points.</summary>
internal sealed class SortingLevel
{
    /// <summary>The last piece is dealt 3.8 seconds after the scene starts and has faded in well before half a second later (each fade step waits at least two frames).</summary>
    public const float DealSeconds = 4.3f;

    public static readonly float[] SlotXs = [-4.5f, -2f, 0.5f, 3f];

    public SortingLevel(HeadlessHost host)
    {
        Host = host;
        Controller = Camera.Main!.GetComponent<sortController>()!;
    }

    public HeadlessHost Host { get; }
    public sortController Controller { get; }
    public SceneObject[] Pieces => Controller.targetObjetcs;

    public static SortingLevel Start(int seed = 1) => new(GameHost.StartIn(SortingScene.Name, seed: seed));

    /// <summary>Loads the scene in a host that is already running, for hosts made with their own platform.</summary>
    public static SortingLevel Load(HeadlessHost host)
    {
        SceneLoader.Load(SortingScene.Name);
        host.Frame();
        return new SortingLevel(host);
    }

    public SortingLevel Dealt()
    {
        Host.Run(DealSeconds);
        return this;
    }

    public static SceneObject Shelf(string name) => SceneObject.Find(name)!;

    /// <summary>The shelf whose tag names this vehicle type.</summary>
    private static readonly string[] ShelfNames = ["top", "middle", "bottom"];

    public static SceneObject ShelfFor(string type) =>
        ShelfNames.Select(Shelf).Single(s => s.Tag.StartsWith(type + "_", StringComparison.Ordinal));

    public static SceneObject WrongShelfFor(string type) =>
        ShelfNames.Select(Shelf).First(s => !s.Tag.StartsWith(type + "_", StringComparison.Ordinal));

    public static bool Shelved(SceneObject piece) => !piece.GetComponent<BoxCollider>()!.Enabled;

    public static VehicleRow RowOf(SceneObject piece) =>
        DataFeed.data_table.AllRows.Single(r => r.VehicleSprite == piece.GetComponent<SpriteRenderer>()!.Sprite);

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    public static int Order(SceneObject piece) => piece.GetComponent<SpriteRenderer>()!.SortingOrder;

    /// <summary>Drags the piece from where it stands and lets it go at the point.</summary>
    public void DropAt(SceneObject piece, Vector3 point) => Host.Drag(piece.Transform.Position, point);

    public void DropOnItsShelf(SceneObject piece) => DropAt(piece, ShelfFor(piece.Tag).Transform.Position);

    /// <summary>The first piece standing in a start slot, ready to be dragged.</summary>
    public SceneObject NextInView() => Pieces.First(p => !Shelved(p) && p.Transform.Position.Y > -5f);
}
