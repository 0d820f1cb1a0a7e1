using Engine;
using Game.App;
using Game.Catalogue;
using Game.Languages;
using Game.Levels;
using Game.Minigames;
using Game.Puzzle;
using Game.Scenes;
using Game.Tests.Sorting;

namespace Game.Tests.Levels;

/// <summary>What each level does in each game, from a fresh start with the level set as a parent or packager sets it.</summary>
public sealed class LevelTableTests
{
    /// <summary>Long enough for five pieces to be dealt and the last to fly in.</summary>
    private const float FivePiecesDealt = 3.5f;

    private static HeadlessHost Start(string scene, LevelChoice level, int seed = 1) =>
        GameHost.StartIn(scene, seed: seed, settings: new GameSettings { AdsEnabled = false, Level = level });

    private static List<SceneObject> Shadows(HeadlessHost host) =>
        [.. host.World.AllObjects().Where(o => o.Name.EndsWith("_shadow(Clone)", StringComparison.Ordinal))];

    private static SceneObject ShadowOf(HeadlessHost host, SceneObject vehicle) =>
        host.World.AllObjects().Single(o => o.Name == vehicle.Name.Replace("(Clone)", "") + "_shadow(Clone)");

    /// <summary>Snap distances across the screen, in world units. As made one unit, which in the puzzle is judged in
    /// three dimensions with the piece half a unit in front of its shadow (0.866 across); at Little a third of the
    /// shadow's picture, 5.12 units wide at scale 1, drawn at 0.8 in the puzzle and at 0.7 (0.5 as made) in the shadow map.</summary>
    [Theory]
    [InlineData(null, 3, 0.866f, 3, 1f, 12)]
    [InlineData(LevelChoice.Little, 2, 1.3653f, 2, 1.1947f, 6)]
    [InlineData(LevelChoice.Made, 3, 0.866f, 3, 1f, 12)]
    [InlineData(LevelChoice.Big, 4, 0.866f, 4, 1f, 15)]
    [InlineData(LevelChoice.Bigger, 5, 0.866f, 5, 1f, 18)]
    public void A_level_sets_the_pieces_and_snap_distance_of_the_shadow_games_and_the_vehicles_of_the_sorting_game(
        LevelChoice? level, int puzzlePieces, float puzzleSnap, int mapPieces, float mapSnap, int sortingVehicles)
    {
        var settings = level is { } chosen ? new GameSettings { AdsEnabled = false, Level = chosen } : new GameSettings { AdsEnabled = false };

        AssertShadowGame<Draggable>(PuzzleScene.Name, settings, puzzlePieces, puzzleSnap);
        AssertShadowGame<ShadowMatchPiece>(MapShadowsScene.Name, settings, mapPieces, mapSnap);

        var sorting = new SortingLevel(GameHost.StartIn(SortingScene.Name, settings: settings)).Dealt();
        Host(sorting).Run(0.3f * sortingVehicles);
        Assert.Equal(sortingVehicles, sorting.Pieces.Count(p => p.GetComponent<SpriteRenderer>()!.Sprite is not null));
        for (var drop = 0; drop < sortingVehicles; drop++)
        {
            sorting.DropOnItsShelf(sorting.NextInView());
            Host(sorting).Run(0.6f);
        }
        Assert.True(sorting.Pieces.All(SortingLevel.Shelved), "not every vehicle was shelved");
        var shelved = sorting.Pieces.Select(p => (p.Transform.Position, Width: p.GetComponent<SpriteRenderer>()!.WorldSize.X * 0.9f)).ToList();
        Assert.DoesNotContain(shelved, a => shelved.Any(b => a != b && MathF.Abs(a.Position.Y - b.Position.Y) < 0.1f && MathF.Abs(a.Position.X - b.Position.X) < (a.Width + b.Width) / 2));
        Assert.True(Host(sorting).RunUntil(() => sorting.Host.World.AllObjects().Any(o => o.Name == "Celebration" && o.ActiveSelf), 1f), "the full shelves were not celebrated");
    }

    private static HeadlessHost Host(SortingLevel level) => level.Host;

    /// <summary>The shadow game deals this many shadows and vehicles, and a vehicle snaps within this distance only.</summary>
    private static void AssertShadowGame<TPiece>(string scene, GameSettings settings, int pieces, float snap) where TPiece : Component
    {
        var host = GameHost.StartIn(scene, settings: settings);
        host.Run(FivePiecesDealt);
        var dealt = host.World.AllObjects().Where(o => o.GetComponent<TPiece>() is not null).ToList();
        Assert.Equal(pieces, Shadows(host).Count);
        Assert.Equal(pieces, dealt.Count);
        AssertSnapsOnlyWithin(host, dealt[0], snap);
    }

    /// <summary>Let go just beyond the snap distance the piece springs back; just within it, it snaps.</summary>
    private static void AssertSnapsOnlyWithin(HeadlessHost host, SceneObject piece, float snap)
    {
        var shadow = ShadowOf(host, piece);
        var beyond = shadow.Transform.Position + new Vector3(snap + 0.03f, 0, 0);
        host.Drag(piece.Transform.Position, beyond with { Z = piece.Transform.Position.Z });
        Assert.True(shadow.GetComponent<SpriteRenderer>()!.Enabled, "snapped beyond the snap distance");
        host.Run(0.6f);
        var within = shadow.Transform.Position + new Vector3(snap - 0.03f, 0, 0);
        host.Drag(piece.Transform.Position, within with { Z = piece.Transform.Position.Z });
        Assert.False(shadow.GetComponent<SpriteRenderer>()!.Enabled, "did not snap within the snap distance");
    }

    [Fact]
    public void The_pop_game_spawns_faster_as_the_level_grows_and_the_word_game_deals_longer_words()
    {
        int SpawnedIn(LevelChoice level, float seconds)
        {
            var host = Start(PopScene.Name, level);
            host.Run(seconds);
            return host.World.AllObjects().Single(o => o.Name == "PopGame").Transform.ChildCount;
        }
        // Little spawns as many in ten seconds as made does in six, and Bigger in three and three quarters.
        var made = SpawnedIn(LevelChoice.Made, 6f);
        Assert.InRange(SpawnedIn(LevelChoice.Little, 10f), made - 1, made + 1);
        Assert.InRange(SpawnedIn(LevelChoice.Bigger, 3.75f), made - 1, made + 1);
        Assert.True(SpawnedIn(LevelChoice.Big, 6f) > made, "Big spawns no faster than as made");

        double MeanLetters(Level level) => WordsScene.Deal(level).Select(w => Letters(w.Picture)).Average();
        static int Letters(string picture) => Texts.Current.VehicleName(picture[..^1])!.Count(char.IsLetter);
        var host = Start(WordsScene.Name, LevelChoice.Made);
        Assert.All(Enum.GetValues<Level>(), l => Assert.Equal(5, WordsScene.Deal(l).Count));
        Assert.True(MeanLetters(Level.Little) < MeanLetters(Level.Made), "Little's words are not shorter than as made");
        Assert.True(MeanLetters(Level.Made) < MeanLetters(Level.Big) && MeanLetters(Level.Big) < MeanLetters(Level.Bigger),
            $"words do not grow: {string.Join(", ", Enum.GetValues<Level>().Select(MeanLetters))}");
        GC.KeepAlive(host);
    }

    [Fact]
    public void Every_level_deals_one_name_per_piece_and_only_Bigger_lets_twin_shadows_meet()
    {
        var host = Start(MenuScene.Name, LevelChoice.Made);
        foreach (var level in Enum.GetValues<Level>())
        {
            var twinsMet = 0;
            for (var deal = 0; deal < 300; deal++)
            {
                var rows = PuzzleController.DealLevel(deal % 3, level.ShadowPieces(), level.DealRules())!;
                foreach (var row in rows) DAL.MakTheRow(row);
                var names = rows.Select(r => r.Name).ToList();
                Assert.False(names.Any(a => names.Any(b => a != b && DealRules.OneNamePerPiece(a, b))), $"{level}: {string.Join(", ", names)}");
                if (names.Any(a => names.Any(b => a != b && LookalikeDeal.LookAlike(a, b)))) twinsMet++;
            }
            if (level == Level.Bigger) Assert.True(twinsMet > 0, "no twin shadows met at Bigger");
            else Assert.Equal(0, twinsMet);
        }
        GC.KeepAlive(host);
    }
}
