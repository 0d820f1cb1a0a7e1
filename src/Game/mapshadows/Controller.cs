using System.Collections;
using Engine;
using Game.App;
using Game.Catalogue;
using Game.Levels;
using Game.Scenes;

namespace Game.Minigames;

/// <summary>The older shadow-matching game: vehicles from the resource folder (three as made, two to five by the level)
/// to be dragged onto their shadows, which lie in one of six layouts, or on the board when there are more than three.
/// The catalogue stands in only when the resource map is missing.</summary>
public sealed class Controller : Behaviour
{
    public SceneObject? trigger;
    public AudioSource? audioSource;
    public const int PiecesPerLevel = 3;

    /// <summary>Two pieces leave room to draw them larger, which gives the youngest a wider shadow to aim at.</summary>
    private const float LittleScale = 0.7f;

    public static int objCount { get => RunState.Current.MapPiecesLeft; set => RunState.Current.MapPiecesLeft = value; }
    private List<int>? objectsOrder;
    private List<int>? positionsOrder;
    private readonly System.Random rand = Randomness.NewGenerator();
    private AudioClip? appreciateSound;
    private Vector3[]? targetPositions;
    private Vector3[] vehiclePositions = [];
    private Level level = Level.Made;
    private int pieces = PiecesPerLevel;

    /// <summary>The vehicles this level deals.</summary>
    public int Pieces => pieces;

    /// <summary>The level being played, if the shadow map is.</summary>
    public static Controller? InPlay => SceneObject.Find(ObjectName)?.GetComponent<Controller>();

    public const string ObjectName = "Controller";

    private readonly Vector3[][] targetPositionSets =
    [
        [new(-2.75f, 3.5f, 0), new(1.25f, 0, 0), new(6.5f, -2.25f, 0)],
        [new(-2, 3, 0), new(-1.75f, -2, 0), new(5.5f, 0.5f, 0)],
        [new(-2.5f, -2.25f, 0), new(2, 0, 0), new(6.5f, 2.5f, 0)],
        [new(-2, 0, 0), new(4.5f, -2, 0), new(6, 2.25f, 0)],
        [new(-1.75f, 2.25f, 0), new(2.25f, -2.25f, 0), new(6, 2.25f, 0)],
        [new(-1.5f, -2.25f, 0), new(1.75f, 2.65f, 0), new(5.5f, -2.25f, 0)],
    ];

    protected override void WhenCreated()
    {
        level = CurrentLevel.Of(MapShadowsScene.Name);
        pieces = level.ShadowPieces();
        objCount = pieces;
        CurrentLevel.Begin(MapShadowsScene.Name);
    }

    protected override void BeforeFirstFrame()
    {
        objectsOrder = PieceOrder.Shuffled(pieces, rand);
        StaticArrays.random ??= Randomness.NewGenerator();
        targetPositions = targetPositionSets[StaticArrays.random.Next(0, 6)];
        positionsOrder = PieceOrder.Shuffled(targetPositions.Length, rand);
        vehiclePositions = PieceColumn.Places(pieces);
        StartSequence(InstantiateOverTime());
        appreciateSound = Resources.Load<AudioClip>(SpokenLanguage.Resource("appreciate/appreciate_" + GenerateRand()));
    }

    protected override void EveryFrame()
    {
        if (objCount != 0) return;
        objCount = pieces;
        CurrentLevel.Finished(MapShadowsScene.Name);
        Schedule(PlayAppreciateSound, 1.0f);
        Schedule(ActivateTrigger, 0.5f);
    }

    /// <summary>Draws names from the run-wide pool without repeats and without two whose shadows look alike,
    /// refilling it with every name when it runs low or what is left cannot give such a level.</summary>
    public string[] GetRandomTriplet(int size, IReadOnlyList<KeepApart>? rules = null)
    {
        if (StaticArrays.transportList is null || StaticArrays.transportList.Count < size)
            StaticArrays.transportList = [.. TransportLooks.Names(VehicleList.Game.ShadowMap)];
        var dealt = Deal(StaticArrays.transportList, size, rules);
        if (dealt is null)
        {
            StaticArrays.transportList = [.. TransportLooks.Names(VehicleList.Game.ShadowMap)];
            dealt = Deal(StaticArrays.transportList, size, rules) ?? throw new InvalidOperationException("no level of names that all look different");
        }
        return dealt;
    }

    private string[]? Deal(List<string> pool, int size, IReadOnlyList<KeepApart>? rules)
    {
        if (LookalikeDeal.Deal([.. pool.Select(TransportLooks.VehicleName)], size, rand.Next, rules) is not { } positions) return null;
        var names = positions.Select(p => pool[p]).ToArray();
        foreach (var name in names) pool.Remove(name);
        return names;
    }

    internal int GenerateRand() => (StaticArrays.random ??= Randomness.NewGenerator()).Next(1, 23);

    private IEnumerator InstantiateOverTime()
    {
        var names = GetRandomTriplet(pieces, level.DealRules());
        var target = Resources.Load<SceneObject>("target");
        var main = Resources.Load<SceneObject>("main");
        if (target is null || main is null) yield break;
        // The templates outlive the level, so each level sets the size it draws them at.
        Scale(target, main, level == Level.Little ? LittleScale : MapShadowsScene.PieceScale);
        if (pieces > targetPositions!.Length) LayBoard(target, main, names[0]);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < pieces; i++)
            {
                if (pass == 0)
                {
                    var d = positionsOrder![0];
                    positionsOrder.RemoveAt(0);
                    SetLooks(target, names[i], shadow: true);
                    SceneObject.Clone(target, ShadowBoard.PlaceShadow(target, targetPositions[d], main, vehiclePositions[0]), Quaternion.Identity);
                }
                else
                {
                    var d = objectsOrder![0];
                    objectsOrder.RemoveAt(0);
                    SetLooks(main, names[d], shadow: false);
                    if (main.GetComponent<CircleCollider>() is { } stale) main.Remove(stale);
                    main.Add(new CircleCollider()).FitSprite();
                    var vehicle = SceneObject.Clone(main, ViewBounds.Place(main, vehiclePositions[i]), Quaternion.Identity);
                    if (level == Level.Little && vehicle.GetComponent<ShadowMatchPiece>() is { } piece)
                        piece.snapDistance = (TransportLooks.Picture(names[d], shadow: true)?.Size.X ?? 0) * target.Transform.LocalScale.X / 3;
                }
                yield return Wait.For(0.2f);
            }
        }
    }

    private static void Scale(SceneObject target, SceneObject main, float scale)
    {
        target.Transform.LocalScale = new Vector3(scale, scale, 1);
        main.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>More pieces than the position sets hold: the board lays them out from the view, as small as it must.</summary>
    private void LayBoard(SceneObject target, SceneObject main, string name)
    {
        if (Camera.Main is not { } camera) return;
        var picture = TransportLooks.Picture(name, shadow: false)?.Size ?? Vector2.One;
        var board = ShadowBoard.Lay(pieces, picture, main.Transform.LocalScale.X, target.Transform.LocalScale.X, (PieceColumn.Depth, 0), camera, rand);
        main.Transform.LocalScale = new Vector3(board.VehicleScale, board.VehicleScale, 1);
        target.Transform.LocalScale = new Vector3(board.ShadowScale, board.ShadowScale, 1);
        vehiclePositions = board.Vehicles;
        targetPositions = board.Shadows;
        positionsOrder = PieceOrder.Shuffled(pieces, rand);
    }

    private static void SetLooks(SceneObject template, string name, bool shadow)
    {
        if (template.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = TransportLooks.Picture(name, shadow);
        template.Name = shadow ? name + "_shadow" : name;
        if (template.GetComponent<AudioSource>() is { } source) source.Clip = TransportLooks.Clip(name, shadow);
    }

    private void PlayAppreciateSound() => audioSource?.PlayOneShot(appreciateSound);

    private void ActivateTrigger() => trigger?.SetActive(true);

    public void LoadNextScene() => SceneLoader.Load(SceneLoader.ActiveIndex);
}
