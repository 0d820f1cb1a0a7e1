using System.Collections;
using Engine;
using Game.Ads;
using Game.App;
using Game.Catalogue;
using Game.Levels;
using Game.Scenes;

namespace Game.Puzzle;

/// <summary>One level of the shadow puzzle: vehicles of one category in a column at the left (three as made, two to
/// five by the level), their shadows scattered over the screen, and the reload of the scene once all are placed.</summary>
public sealed class PuzzleController : Behaviour
{
    public const int PiecesPerLevel = 3;

    /// <summary>Local units added to half the picture's long side: enough for the circle to reach the picture's
    /// corners and leave a small finger room beyond its edges.</summary>
    private const float FingerMargin = 0.7f;

    public SceneObject? trigger;
    public static int objCount { get => RunState.Current.PuzzlePiecesLeft; set => RunState.Current.PuzzlePiecesLeft = value; }
    public SceneObject? go;
    public SceneObject? goMain;
    public static int tweenType { get => RunState.Current.PuzzleTweenType; set => RunState.Current.PuzzleTweenType = value; }
    private List<int> positionsOrder = [];
    private readonly System.Random rand = Randomness.NewGenerator();
    private Vector3[] targetPositions = [];
    private Vector3[] vehiclePositions = [];
    private Level level = Level.Made;
    private int pieces = PiecesPerLevel;

    /// <summary>The vehicles this level deals.</summary>
    public int Pieces => pieces;

    /// <summary>The level being played, if the puzzle is.</summary>
    public static PuzzleController? InPlay => SceneObject.Find(ObjectName)?.GetComponent<PuzzleController>();

    public const string ObjectName = "PuzzleController";
    private readonly Vector3[][] targetPositionSets =
    [
        [new(-3.18f, 4f, 0), new(2f, 0.9f, 0), new(7f, -2.25f, 0)],
        [new(-2f, 4f, 0), new(-1.75f, -2.25f, 0), new(5.5f, 0.5f, 0)],
        [new(-2.81f, -2.25f, 0), new(2f, 0f, 0), new(6.5f, 2.5f, 0)],
        [new(-2f, 0.9f, 0), new(4.5f, -2.25f, 0), new(4.5f, 4f, 0)],
        [new(-1.75f, 4f, 0), new(2.25f, -2.25f, 0), new(4f, 4f, 0)],
        [new(-1.5f, -2.25f, 0), new(1.75f, 4f, 0), new(5.5f, -2.25f, 0)],
    ];
    private SceneObject? transportAssets;
    private TransportResources? transportAssetsScript;

    protected override void WhenCreated()
    {
        DisplayAds.LevelOpened();
        level = CurrentLevel.Of(PuzzleScene.Name);
        pieces = level.ShadowPieces();
        objCount = pieces;
        CurrentLevel.Begin(PuzzleScene.Name);
    }

    protected override void BeforeFirstFrame()
    {
        transportAssets = SceneObject.Find(TransportResources.ObjectName);
        transportAssetsScript = transportAssets?.GetComponent<TransportResources>();
        tweenType = Randomness.Range(1, 9);
        targetPositions = targetPositionSets[Randomness.Range(0, targetPositionSets.Length)];
        targetPositions = [.. targetPositions.Select(Nudged)];
        vehiclePositions = PieceColumn.Places(pieces);
        positionsOrder = PieceOrder.Shuffled(targetPositions.Length, rand);
        StartSequence(InstantiateOverTime());
    }

    protected override void EveryFrame()
    {
        if (objCount != 0) return;
        objCount = pieces;
        CurrentLevel.Finished(PuzzleScene.Name);
        Schedule(PlayAppreciateSound, 1f);
        Schedule(ActivateTrigger, 0.5f);
        Schedule(LoadNextScene, 10f);
    }

    private IEnumerator InstantiateOverTime()
    {
        var rows = DealLevel(Randomness.Range(0, DataFeed.VehicleCatgories.Length), pieces, level.DealRules());
        if (rows is null || go is null || goMain is null) yield break;
        if (pieces > targetPositions.Length) LayBoard(rows[0].VehicleSprite?.Size ?? Vector2.One);

        for (var i = 0; i < pieces; i++)
        {
            var slot = positionsOrder[0];
            positionsOrder.RemoveAt(0);
            var row = rows[i];
            if (go.GetComponent<SpriteRenderer>() is { } shadowRenderer) shadowRenderer.Sprite = row.VehicleShadowSprite;
            go.Name = row.Name + "_shadow";
            if (go.GetComponent<AudioSource>() is { } shadowAudio) shadowAudio.Clip = row.VehicleSound;
            SceneObject.Clone(go, ShadowBoard.PlaceShadow(go, targetPositions[slot], goMain, vehiclePositions[0]), Quaternion.Identity);
            yield return Wait.For(0.2f);
        }

        for (var i = 0; i < pieces; i++)
        {
            var row = rows[i];
            if (goMain.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = row.VehicleSprite;
            var vehicle = SceneObject.Clone(goMain, ViewBounds.Place(goMain, vehiclePositions[i]), Quaternion.Identity);
            vehicle.Name = row.Name;
            if (vehicle.GetComponent<AudioSource>() is { } nameAudio) nameAudio.Clip = row.VehicleName;
            vehicle.Add<CircleCollider>().FitSprite(FingerMargin);
            yield return Wait.ForEndOfFrame;
            if (vehicle.GetComponent<Draggable>() is { } piece)
            {
                piece.goDirection = row.Direction;
                piece.scaleTo = go.Transform.LocalScale.X;
                if (level == Level.Little) piece.snapDistance = LittleSnap(row, vehicle.Transform.Position.Z);
            }
            DAL.MakTheRow(row);
            yield return Wait.For(0.2f);
        }
    }

    /// <summary>Unmarked vehicles of the category of which no two clash by the rules; when the unmarked ones
    /// cannot give them, the category's marks are cleared and the deal is made again.</summary>
    internal static VehicleRow[]? DealLevel(int category, int pieces = PiecesPerLevel, IReadOnlyList<KeepApart>? rules = null)
    {
        var filter = UnmarkedFilter(category);
        var rows = LookalikeDeal.Rows(filter, pieces, rules);
        if (rows is null)
        {
            DAL.ResetMarkedRows(CategoryFilter(category));
            rows = LookalikeDeal.Rows(filter, pieces, rules);
        }
        return rows;
    }

    /// <summary>At Little a piece snaps when its centre is within a third of its shadow's width of the shadow's; the
    /// snap is judged in three dimensions, as made, so the depth between piece and shadow counts in.</summary>
    private float LittleSnap(VehicleRow row, float depth)
    {
        var third = (row.VehicleShadowSprite?.Size.X ?? 0) * go!.Transform.LocalScale.X / 3;
        return MathF.Sqrt(third * third + depth * depth);
    }

    /// <summary>More pieces than the position sets hold: the board lays them out from the view, as small as it must.</summary>
    private void LayBoard(Vector2 picture)
    {
        if (Camera.Main is not { } camera) return;
        var board = ShadowBoard.Lay(pieces, picture, goMain!.Transform.LocalScale.X, go!.Transform.LocalScale.X, (PieceColumn.Depth, 0), camera, rand);
        goMain.Transform.LocalScale = new Vector3(board.VehicleScale);
        go.Transform.LocalScale = new Vector3(board.ShadowScale);
        vehiclePositions = board.Vehicles;
        targetPositions = board.Shadows;
        positionsOrder = PieceOrder.Shuffled(pieces, rand);
    }

    private static string UnmarkedFilter(int category)
    {
        var filter = CategoryFilter(category) + " AND " + DataFeed.Attributes[VehicleRow.MarkColumn] + "=" + false;
        if (category == 2) filter += " AND " + DataFeed.Attributes[VehicleRow.NameColumn] + " <> 'SHIP'";
        return filter;
    }

    private static string CategoryFilter(int category) =>
        DataFeed.Attributes[VehicleRow.CategoryColumn] + "='" + DataFeed.VehicleCatgories[category] + "'";

    /// <summary>Pulls shadows near the top and bottom edges inwards on wide screens, where the view is shorter.</summary>
    private static Vector3 Nudged(Vector3 point)
    {
        var aspect = StaticArrays.aspect;
        // The wide-screen bound is compared in double precision, so an aspect of exactly 1.65f falls below it.
        if ((double)aspect > 1.65)
        {
            if (point.Y < 0) point.Y += 0.65f;
            else if (point.Y > 3) point.Y -= 0.75f;
        }
        else if (aspect > 1.5f)
        {
            if (point.Y < 0) point.Y += 0.25f;
            else if (point.Y > 3) point.Y -= 0.65f;
        }
        return point;
    }

    public void LoadNextScene() => SceneLoader.Load(SceneLoader.ActiveIndex);

    private void ActivateTrigger() => trigger?.SetActive(true);

    private void PlayAppreciateSound() => transportAssetsScript?.PlayAppreciationSound();
}
