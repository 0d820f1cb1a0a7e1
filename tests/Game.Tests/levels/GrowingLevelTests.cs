using Engine;
using Game.App;
using Game.Levels;
using Game.Parents;
using Game.Puzzle;
using Game.Scenes;

namespace Game.Tests.Levels;

public sealed class GrowingLevelTests
{
    /// <summary>A user's standings kept between runs, as the file beside the parent settings keeps them.</summary>
    private sealed class KeptStandings : ILevelStore
    {
        private Dictionary<string, Standing> kept = [];

        public IReadOnlyDictionary<string, Standing> Read() => new Dictionary<string, Standing>(kept);

        public void Save(IReadOnlyDictionary<string, Standing> standings) => kept = new(standings);
    }

    /// <summary>A new run of the game for the child whose standings the store keeps, in the shadow puzzle.</summary>
    private static HeadlessHost Start(ILevelStore store)
    {
        var host = GameHost.Create(settings: new GameSettings { AdsEnabled = false, Level = LevelChoice.Grows });
        RunState.Current.LevelStore = store;
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f));
        SceneLoader.Load(PuzzleScene.Name);
        host.Frame();
        return host;
    }

    /// <summary>The longest a vehicle takes to fly in.</summary>
    private const float EntranceSeconds = 1.1f;

    private static List<SceneObject> Vehicles(HeadlessHost host) =>
        [.. host.World.AllObjects().Where(o => o.GetComponent<Draggable>() is not null)];

    private static SceneObject ShadowOf(HeadlessHost host, SceneObject vehicle) =>
        host.World.AllObjects().Single(o => o.Name == vehicle.Name + "_shadow(Clone)");

    private static int ShadowCount(HeadlessHost host) => host.World.AllObjects().Count(o => o.Name.EndsWith("_shadow(Clone)", StringComparison.Ordinal));

    /// <summary>Plays one level as soon as its pieces have come to rest, as a child who knows the game does: first
    /// <paramref name="wrongDrops"/> drops in the middle of the view, then each vehicle onto its shadow; then waits for
    /// the next level. The number of pieces the level dealt.</summary>
    private static int PlayLevel(HeadlessHost host, int wrongDrops)
    {
        Assert.True(host.RunUntil(() => ShadowCount(host) > 0 && Vehicles(host).Count == ShadowCount(host), 5f), "the level was not dealt");
        host.Run(EntranceSeconds);
        var controller = host.World.AllObjects().Single(o => o.GetComponent<PuzzleController>() is not null);
        var vehicles = Vehicles(host);
        for (var drop = 0; drop < wrongDrops; drop++)
        {
            host.Drag(vehicles[0].Transform.Position, new Vector3(0, 0, vehicles[0].Transform.Position.Z));
            host.Run(0.6f);
        }
        foreach (var vehicle in vehicles)
        {
            var shadow = ShadowOf(host, vehicle);
            host.Drag(vehicle.Transform.Position, shadow.Transform.Position with { Z = vehicle.Transform.Position.Z });
            Assert.False(shadow.GetComponent<SpriteRenderer>()!.Enabled, vehicle.Name + " did not snap");
        }
        Assert.True(host.RunUntil(() => controller.IsDestroyed, 11f), "the next level did not come");
        host.Frame();
        return vehicles.Count;
    }

    [Fact]
    public void A_clean_player_climbs_from_three_to_five_pieces_in_nine_levels_and_a_wrong_dropper_falls_to_two_which_holds_after_a_restart()
    {
        var clean = Start(new KeptStandings());
        Assert.Equal([3, 3, 3, 4, 4, 4, 5, 5, 5], Enumerable.Range(0, 9).Select(_ => PlayLevel(clean, wrongDrops: 0)).ToList());

        var store = new KeptStandings();
        var clumsy = Start(store);
        Assert.Equal([3, 2, 2], Enumerable.Range(0, 3).Select(_ => PlayLevel(clumsy, wrongDrops: 3)).ToList());
        Assert.Equal(new Standing(Level.Little, 0), store.Read()[PuzzleScene.Name]);

        var restarted = Start(store);
        Assert.Equal(2, PlayLevel(restarted, wrongDrops: 0));
        restarted.World.Overlays.Add(new LevelsOverlay());
        restarted.Frame();
        Assert.Contains("Little", restarted.Graphics.Texts.Select(t => t.Text));
    }
}
