using System.Collections;
using Engine;
using Game.App;
using Game.Catalogue;

namespace Game.Minigames;

/// <summary>The older shadow-matching game: three vehicles from the resource folder to be dragged onto their
/// shadows, which lie in one of six layouts. The catalogue stands in only when the resource map is missing.</summary>
public sealed class Controller : Behaviour
{
    public SceneObject? trigger;
    public AudioSource? audioSource;
    public const int PiecesPerLevel = 3;

    public static int objCount { get => RunState.Current.MapPiecesLeft; set => RunState.Current.MapPiecesLeft = value; }
    private List<int>? objectsOrder;
    private List<int>? positionsOrder;
    private readonly System.Random rand = Randomness.NewGenerator();
    private AudioClip? appreciateSound;
    private readonly Vector3[] initialPositions = [new(-8.25f, 4, -0.5f), new(-8.25f, 1, -0.5f), new(-8.25f, -2, -0.5f)];
    private Vector3[]? targetPositions;

    private readonly Vector3[][] targetPositionSets =
    [
        [new(-2.75f, 3.5f, 0), new(1.25f, 0, 0), new(6.5f, -2.25f, 0)],
        [new(-2, 3, 0), new(-1.75f, -2, 0), new(5.5f, 0.5f, 0)],
        [new(-2.5f, -2.25f, 0), new(2, 0, 0), new(6.5f, 2.5f, 0)],
        [new(-2, 0, 0), new(4.5f, -2, 0), new(6, 2.25f, 0)],
        [new(-1.75f, 2.25f, 0), new(2.25f, -2.25f, 0), new(6, 2.25f, 0)],
        [new(-1.5f, -2.25f, 0), new(1.75f, 2.65f, 0), new(5.5f, -2.25f, 0)],
    ];

    private float leftX;

    protected override void WhenCreated() => objCount = PiecesPerLevel;

    protected override void BeforeFirstFrame()
    {
        if (StaticArrays.leftX == 0 && Camera.Main is { } camera)
            StaticArrays.leftX = 0.6f - camera.OrthographicSize * camera.Aspect;
        leftX = StaticArrays.leftX;
        objectsOrder = GetRandPosOfArrayList(3);
        StaticArrays.random ??= Randomness.NewGenerator();
        targetPositions = targetPositionSets[StaticArrays.random.Next(0, 6)];
        positionsOrder = GetRandPosOfArrayList(targetPositions.Length);
        StartSequence(InstantiateOverTime());
        appreciateSound = Resources.Load<AudioClip>(SpokenLanguage.Resource("appreciate/appreciate_" + GenerateRand()));
    }

    protected override void EveryFrame()
    {
        if (objCount != 0) return;
        objCount = PiecesPerLevel;
        ScheduleByName(nameof(PlayAppreciateSound), 1.0f);
        ScheduleByName(nameof(ActivateTrigger), 0.5f);
    }

    /// <summary>Draws names from the run-wide pool without repeats and without two whose shadows look alike,
    /// refilling it with every name when it runs low or what is left cannot give such a level.</summary>
    public string[] GetRandomTriplet(int size)
    {
        if (StaticArrays.transportList is null || StaticArrays.transportList.Count < size)
            StaticArrays.transportList = [.. TransportLooks.Names(VehicleList.Game.ShadowMap)];
        var dealt = Deal(StaticArrays.transportList, size);
        if (dealt is null)
        {
            StaticArrays.transportList = [.. TransportLooks.Names(VehicleList.Game.ShadowMap)];
            dealt = Deal(StaticArrays.transportList, size) ?? throw new InvalidOperationException("no level of names that all look different");
        }
        return dealt;
    }

    private string[]? Deal(List<string> pool, int size)
    {
        if (LookalikeDeal.Deal([.. pool.Select(TransportLooks.VehicleName)], size, rand.Next) is not { } positions) return null;
        var names = positions.Select(p => pool[p]).ToArray();
        foreach (var name in names) pool.Remove(name);
        return names;
    }

    internal List<int> GetRandPosOfArrayList(int length)
    {
        var list = Enumerable.Range(0, length).ToList();
        for (var i = 0; i < length; i++)
        {
            var j = rand.Next(i, length);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    internal int GenerateRand() => (StaticArrays.random ??= Randomness.NewGenerator()).Next(1, 23);

    private IEnumerator InstantiateOverTime()
    {
        var names = GetRandomTriplet(3);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (pass == 0)
                {
                    var d = positionsOrder![0];
                    positionsOrder.RemoveAt(0);
                    var target = Resources.Load<SceneObject>("target");
                    if (target is null) yield break;
                    SetLooks(target, names[i], shadow: true);
                    SceneObject.Clone(target, ViewBounds.Place(target, targetPositions![d]), Quaternion.Identity);
                }
                else
                {
                    var d = objectsOrder![0];
                    objectsOrder.RemoveAt(0);
                    var main = Resources.Load<SceneObject>("main");
                    if (main is null) yield break;
                    SetLooks(main, names[d], shadow: false);
                    if (main.GetComponent<CircleCollider>() is { } stale) main.Remove(stale);
                    main.Add(new CircleCollider()).FitSprite();
                    SceneObject.Clone(main, ViewBounds.Place(main, new Vector3(leftX, initialPositions[i].Y, initialPositions[i].Z)), Quaternion.Identity);
                }
                yield return Wait.For(0.2f);
            }
        }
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
