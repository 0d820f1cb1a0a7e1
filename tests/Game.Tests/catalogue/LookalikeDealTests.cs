using Engine;
using Game.App;
using Game.Catalogue;
using Game.Minigames;
using Game.Puzzle;

namespace Game.Tests.Catalogue;

/// <summary>Twin shadows in one level make a piece spring back from the shadow that looks right, and two pieces that
/// say one name cannot be told apart by the word; both deals keep such vehicles apart.</summary>
public sealed class LookalikeDealTests
{
    private const int Levels = 10_000;

    // Pairs measured as near copies or judged alike by eye; the deals must never show them together. Levels are judged
    // against this list, not the deal's own test of likeness, which a fault in it would share.
    private static readonly (string, string)[] Twins =
    [
        ("AMBULANCE", "VAN"),
        ("DELIVERYTRUCK", "EMERGENCYTRUCK"),
        ("TANKERTRUCK", "TRUCK"),
        ("AIRPLANE2", "AIRPLANE8"),
        ("BLIMP1", "BLIMP4"),
        ("BLIMP2", "BLIMP5"),
        ("SCHOOLBUS", "SWATTRUCK"),
        ("COUPE", "SEDAN"),
        ("DUMPTRUCK", "FIRETRUCK"),
        ("CONCRETEMIXERTRUCK", "GARBAGETRUCK"),
        ("TANKERTRUCK", "WATERTRUCK"),
        ("FIRETRUCK", "TRUCK"),
        ("SUV", "VAN"),
    ];

    public static TheoryData<string, string> KnownTwins
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (first, second) in Twins) data.Add(first, second);
            return data;
        }
    }

    /// <summary>
    /// The build constructs the world that World.Current then returns, so the asset store can be
    /// set only after it.
    /// </summary>
    private static World SeededWorld(int seed)
    {
        FreshCatalogue.Build(seed);
        var world = World.Current;
        world.AssetStore = new AssetStore(GameHost.AssetRoot);
        return world;
    }

    /// <summary>Whether a level of catalogue names, in any case, holds both of a known pair.</summary>
    private static bool HasTwins(IReadOnlyList<string> level) =>
        Twins.Any(pair => level.Contains(pair.Item1, StringComparer.OrdinalIgnoreCase) && level.Contains(pair.Item2, StringComparer.OrdinalIgnoreCase));

    [Theory]
    [MemberData(nameof(KnownTwins))]
    public void Known_twins_are_listed_both_ways(string first, string second)
    {
        SeededWorld(1);
        Assert.True(LookalikeDeal.LookAlike(first, second));
        Assert.True(LookalikeDeal.LookAlike(second, first));
    }

    // Variants of one vehicle share its one name recording.
    private static readonly string[][] OneNameFamilies =
    [
        ["AIRPLANE", "AIRPLANE2", "AIRPLANE3", "AIRPLANE4", "AIRPLANE5", "AIRPLANE6", "AIRPLANE7", "AIRPLANE8"],
        ["BLIMP1", "BLIMP2", "BLIMP3", "BLIMP4", "BLIMP5"],
        ["BOAT", "BOAT2"],
        ["HELICOPTER", "HELICOPTER2", "HELICOPTER3", "HELICOPTER4"],
        ["HOTAIRBALLOON", "HOTAIRBALLOON2"],
        ["SAILBOAT", "SAILBOAT2"],
        ["YACHT", "YACHT2", "YACHT3"],
    ];

    public static readonly TheoryData<string, int> GamesAndSeeds = new()
    {
        { "puzzle", 1 }, { "puzzle", 2 }, { "shadow map", 1 }, { "shadow map", 2 },
    };

    /// <summary>Ten thousand levels of one game, each as the catalogue names of its vehicles, checking as they are
    /// dealt what the game itself promises: the puzzle fills each level from one category, the shadow map repeats no
    /// vehicle until its pool is refilled.</summary>
    private static IEnumerable<string[]> SeededLevels(string game, int seed)
    {
        SeededWorld(seed);
        if (game == "puzzle")
        {
            var levelsOf = new int[3];
            for (var level = 0; level < Levels; level++)
            {
                var category = Randomness.Range(0, 3);
                var rows = PuzzleController.DealLevel(category);
                Assert.NotNull(rows);
                Assert.Equal(3, rows.Distinct().Count());
                Assert.All(rows, r => Assert.Equal(DataFeed.VehicleCatgories[category], r.VehicleCategory));
                foreach (var row in rows) DAL.MakTheRow(row);
                levelsOf[category]++;
                yield return [.. rows.Select(r => r.Name)];
            }
            Assert.All(levelsOf, n => Assert.InRange(n, Levels / 4, Levels / 2));
            yield break;
        }
        var controller = new Controller();
        var sinceRefill = new HashSet<string>();
        for (var level = 0; level < Levels; level++)
        {
            var before = StaticArrays.transportList?.Count ?? 0;
            var names = controller.GetRandomTriplet(3);
            if (StaticArrays.transportList!.Count > before) sinceRefill.Clear();
            Assert.Equal(3, names.Distinct().Count());
            Assert.All(names, n => Assert.True(sinceRefill.Add(n), n + " came again before the pool was refilled"));
            yield return [.. names.Select(n => n[..^1].ToUpperInvariant())];
        }
    }

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void No_level_deals_a_pair_of_known_twin_shadows(string game, int seed)
    {
        foreach (var level in SeededLevels(game, seed))
            Assert.False(HasTwins(level), string.Join(", ", level));
    }

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void No_level_deals_two_pieces_that_say_one_name(string game, int seed)
    {
        foreach (var level in SeededLevels(game, seed))
            Assert.All(OneNameFamilies, family => Assert.True(level.Count(family.Contains) <= 1, string.Join(", ", level)));
    }

    [Fact]
    public void A_twin_of_a_dealt_vehicle_is_put_back_unmarked_and_another_is_drawn()
    {
        SeededWorld(3);
        // BLIMP1 and BLIMP4 are twins, so the one possible level is BICYCLE, HELICOPTER and either
        // blimp.
        string[] left = ["BICYCLE", "BLIMP1", "BLIMP4", "HELICOPTER"];
        foreach (var row in DataFeed.data_table.AllRows.Where(r => r.VehicleCategory == "TRANSPORT" && !left.Contains(r.Name)))
            DAL.MakTheRow(row);

        var dealt = PuzzleController.DealLevel(1)!.Select(r => r.Name).ToList();

        Assert.Contains("BICYCLE", dealt);
        Assert.Contains("HELICOPTER", dealt);
        var twinLeft = Assert.Single(left.Except(dealt));
        Assert.StartsWith("BLIMP", twinLeft);
        Assert.False(FreshCatalogue.Row(twinLeft).Mark);
    }

    [Fact]
    public void Unmarked_vehicles_that_are_all_twins_clear_the_category_alone_and_the_level_deals_from_all_of_it()
    {
        SeededWorld(4);
        // The four blimps cannot make a level of three, so the deal has to clear the marks of
        // TRANSPORT first.
        string[] twins = ["BLIMP1", "BLIMP2", "BLIMP4", "BLIMP5"];
        foreach (var row in DataFeed.data_table.AllRows.Where(r => !twins.Contains(r.Name)))
            DAL.MakTheRow(row);

        var dealt = PuzzleController.DealLevel(1)!;

        Assert.False(HasTwins([.. dealt.Select(r => r.Name)]));
        Assert.All(DataFeed.data_table.AllRows, r => Assert.Equal(r.VehicleCategory != "TRANSPORT", r.Mark));
    }
}
