using System.Collections;
using Engine;
using Game.Ads;
using Game.App;
using Game.Catalogue;
using Game.Levels;
using Game.Scenes;

namespace Game.Sorting;

/// <summary>One level of the sorting game: deals four road, four air and four water vehicles over the twelve
/// pieces (two to six of each by the level), brings each waiting piece into the start slot a shelved one leaves,
/// and celebrates and reloads the scene once all are on their shelves.</summary>
public sealed class sortController : Behaviour
{
    private const int VehiclesPerType = 4;

    /// <summary>The shelves' slot row runs from here to <see cref="LastSlotX"/>, whatever the number of its slots.</summary>
    private const float FirstSlotX = -4.5f;

    private const float LastSlotX = 3f;

    /// <summary>A shelved vehicle's scale when a shelf holds four; more share the shelf at a smaller size.</summary>
    internal const float ShelvedScaleOfFour = 0.5f;
    private static readonly string[] ShelfNames = ["top", "middle", "bottom"];

    public SceneObject[] targetObjetcs = [];
    public List<Vector3> topPositions = [];
    public List<Vector3> middlePositions = [];
    public List<Vector3> bottomPositions = [];
    public int targetCount = 12;
    public Vector3 currentVacantPos = Vector3.Zero;
    public string currentShelf = "top";
    public int objectsSnapped;
    public AudioClip? clickSound;
    public SceneObject? celebration;
    private readonly Vector3[] topPosArray = [new(-4.5f, 3.85f, 0), new(-2f, 3.85f, 0), new(0.5f, 3.85f, 0), new(3f, 3.85f, 0)];
    private readonly Vector3[] middlePosArray = [new(-4.5f, 1.8f, 0), new(-2f, 1.8f, 0), new(0.5f, 1.8f, 0), new(3f, 1.8f, 0)];
    private readonly Vector3[] bottomPosArray = [new(-4.5f, 0.1f, 0), new(-2f, 0.1f, 0), new(0.5f, 0.1f, 0), new(3f, 0.1f, 0)];
    private int vehiclesPerType = VehiclesPerType;
    private VehicleRow[]? objectDataRows;
    private int totalTargets = 12;
    private SceneObject? transportAssets;
    private TransportResources? transportAssetsScript;

    protected override void WhenCreated()
    {
        DisplayAds.LevelOpened();
        vehiclesPerType = VehiclesOfEachType(CurrentLevel.Of(SortingScene.Name));
        targetCount = DataFeed.VehicleType.Length * vehiclesPerType;
        CurrentLevel.Begin(SortingScene.Name);
        topPositions = Slots(topPosArray);
        middlePositions = Slots(middlePosArray);
        bottomPositions = Slots(bottomPosArray);
        ShelvedScale = ShelvedScaleOfFour * MathF.Min(1, SlotSpacing / (topPosArray[1].X - topPosArray[0].X));
    }

    /// <summary>Vehicles of each type in a level: two for the youngest, four as made, five and six for older children.</summary>
    public static int VehiclesOfEachType(Level level) => level switch
    {
        Level.Little => 2,
        Level.Big => 5,
        Level.Bigger => 6,
        _ => VehiclesPerType,
    };

    /// <summary>How big a vehicle is on its shelf: as made when four share it, smaller when more must fit.</summary>
    public float ShelvedScale { get; private set; } = ShelvedScaleOfFour;

    private int SlotsPerShelf => Math.Max(vehiclesPerType, VehiclesPerType);

    private float SlotSpacing => (LastSlotX - FirstSlotX) / (SlotsPerShelf - 1);

    /// <summary>A shelf's slots, left to right; four stand where the shelf was made with them.</summary>
    private List<Vector3> Slots(Vector3[] asMade) => SlotsPerShelf == asMade.Length
        ? [.. asMade]
        : [.. Enumerable.Range(0, SlotsPerShelf).Select(i => asMade[0] with { X = FirstSlotX + i * SlotSpacing })];

    protected override void BeforeFirstFrame()
    {
        transportAssets = SceneObject.Find(TransportResources.ObjectName);
        transportAssetsScript = transportAssets?.GetComponent<TransportResources>();
        StartSequence(PopulateObjects());
        totalTargets = targetCount;
    }

    protected override void EveryFrame()
    {
        if (targetCount != 0) return;
        targetCount = -1;
        CurrentLevel.Finished(SortingScene.Name);
        StartSequence(ReloadLevelRoutine());
    }

    /// <summary>The free slots left on the named shelf, the next one first.</summary>
    public List<Vector3>? SlotsOf(string shelf) => shelf switch
    {
        "top" => topPositions,
        "middle" => middlePositions,
        "bottom" => bottomPositions,
        _ => null,
    };

    /// <summary>Where a piece of this vehicle type would go now: the next free slot of the shelf that takes it.</summary>
    public Vector3? NextSlotFor(string vehicleType)
    {
        foreach (var name in ShelfNames)
        {
            if (SceneObject.Find(name) is not { } shelf || !shelf.Tag.StartsWith(vehicleType + "_", StringComparison.Ordinal)) continue;
            return SlotsOf(name) is [var next, ..] ? next : null;
        }
        return null;
    }

    /// <summary>Brings the next waiting piece into the start slot the piece shelved last has left.</summary>
    public void MoveNextTargetObject()
    {
        var k = objectsSnapped;
        if (k + 4 >= totalTargets) return;
        if (PieceAt(k + 4) is not { } piece) return;
        if (piece.GetComponent<drag_me>() is { } drag) drag.initialPos = currentVacantPos;
        Tween.MoveTo(piece, currentVacantPos, 0.5f);
    }

    private IEnumerator PopulateObjects()
    {
        yield return Wait.For(0.5f);
        objectDataRows = new VehicleRow[DataFeed.VehicleType.Length * vehiclesPerType];
        var n = 0;
        foreach (var type in DataFeed.VehicleType)
        {
            var rows = DAL.getFixedRandomRows(TypeFilter(type), vehiclesPerType);
            if (rows is null) continue;
            foreach (var row in rows) objectDataRows[n++] = row;
        }
        targetCount = n;

        var undealt = new List<VehicleRow>(objectDataRows[..n]);
        var audioSource = GetComponent<AudioSource>();
        for (var i = 0; i < n; i++)
        {
            var position = Randomness.Range(0, undealt.Count);
            var row = undealt[position];
            undealt.RemoveAt(position);
            if (PieceAt(i) is { } piece)
            {
                if (piece.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = row.VehicleSprite;
                if (piece.GetComponent<drag_me>() is { } drag) drag.audioClipName = row.VehicleName;
                piece.Tag = row.VehicleType;
                piece.Add<Fadein>();
            }
            if (i <= 4) audioSource?.PlayOneShot(clickSound);
            yield return Wait.For(0.3f);
        }
    }

    /// <summary>The road vehicles of a level share one category drawn for it, and never include the train or the tram.</summary>
    private static string TypeFilter(string type)
    {
        var attributes = DataFeed.Attributes;
        var typeTerm = attributes[VehicleRow.TypeColumn] + "='" + type + "'";
        if (!type.Contains(DataFeed.VehicleType[0], StringComparison.Ordinal)) return typeTerm;
        var category = DataFeed.VehicleCatgories[Randomness.Range(0, DataFeed.VehicleCatgories.Length)];
        return typeTerm
            + " AND " + attributes[VehicleRow.CategoryColumn] + "='" + category + "'"
            + " AND " + attributes[VehicleRow.NameColumn] + "<>'TRAIN'"
            + " AND " + attributes[VehicleRow.NameColumn] + "<>'TRAM'";
    }

    /// <summary>The celebration shows from the last drop through the praise; the fade then covers the reload.</summary>
    private IEnumerator ReloadLevelRoutine()
    {
        celebration?.SetActive(true);
        yield return Wait.For(1f);
        transportAssetsScript?.PlayAppreciationSound();
        yield return Wait.For(1f);
        SceneLoader.Load(SceneLoader.ActiveIndex);
    }

    private SceneObject? PieceAt(int index) => index < targetObjetcs.Length ? targetObjetcs[index] : null;
}
