using Engine;
using Game.Catalogue;
using Game.Puzzle;
using Game.Scenes;

namespace Game.Tests.Puzzle;

/// <summary>One puzzle level on the headless host, with the vehicles, their shadows and catalogue rows at hand.</summary>
internal sealed class PuzzleLevel
{
    /// <summary>Time from the level's first frame until every vehicle has flown in and settled.</summary>
    public const float SettleTime = 2.5f;

    private PuzzleLevel(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>Boots to the menu, lets the test prepare run-wide state, then opens the puzzle; the host stands
    /// after the level's first frame, in which the first shadow appeared.</summary>
    public static PuzzleLevel Open(int width = 1280, int height = 720, int seed = 1, Action? beforeLoad = null)
    {
        var host = GameHost.StartIn(MenuScene.Name, width, height, seed);
        beforeLoad?.Invoke();
        SceneLoader.Load(PuzzleScene.Name);
        host.Frame();
        Assert.Equal(PuzzleScene.Name, host.World.ActiveSceneName);
        host.Frame();
        return new PuzzleLevel(host);
    }

    public static PuzzleLevel OpenSettled(int width = 1280, int height = 720, int seed = 1)
    {
        var level = Open(width, height, seed);
        level.Host.Run(SettleTime);
        return level;
    }

    public List<SceneObject> Vehicles => [.. Host.World.AllObjects().Where(o => o.GetComponent<Draggable>() is not null)];

    public List<SceneObject> Shadows => [.. Host.World.AllObjects().Where(o => o.Name.EndsWith("_shadow(Clone)", StringComparison.Ordinal))];

    public SceneObject ShadowOf(SceneObject vehicle) => Host.World.AllObjects().Single(o => o.Name == vehicle.Name + "_shadow(Clone)");

    public static VehicleRow Row(string name) => DataFeed.data_table.SelectRows($"NAME='{name}'").Single();

    public SceneObject Trigger => Host.World.AllObjects().Single(o => o.Name == "Celebration");

    /// <summary>Drags a vehicle from where it stands to a point of the screen plane.</summary>
    public void DragTo(SceneObject vehicle, float x, float y) =>
        Host.Drag(vehicle.Transform.Position, new Vector3(x, y, vehicle.Transform.Position.Z));

    public void DropOnOwnShadow(SceneObject vehicle)
    {
        var shadow = ShadowOf(vehicle).Transform.Position;
        DragTo(vehicle, shadow.X, shadow.Y);
    }

    public int PlayedCount(AudioClip? clip) => Host.Sounds.Count(s => s.Clip == clip?.Name);
}
