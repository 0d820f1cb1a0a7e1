/*
 * Checks what the sorting level deals, when each piece appears, and that a failing advertisement
 * does not hold the deal up. Most checks start a seeded level and wait for Dealt before looking at
 * the twelve pieces; the timing test skips that wait and watches the deal frame by frame.
 * Catalogue rows are found from the pieces themselves, so the checks compare what is shown with
 * the data behind it.
 */
using Engine;
using Game.Ads;
using Game.App;
using Game.Catalogue;
using Game.Scenes;
using Game.Tests.Ads;

namespace Game.Tests.Sorting;

public sealed class DealTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_level_deals_four_road_of_one_category_four_air_and_four_water_without_train_or_tram(int seed)
    {
        var level = SortingLevel.Start(seed).Dealt();

        Assert.Equal(12, level.Controller.targetCount);
        var rows = level.Pieces.Select(SortingLevel.RowOf).ToList();
        // No vehicle may come up twice in a level.
        Assert.Equal(12, rows.Distinct().Count());
        Assert.Equal(level.Pieces.Select(p => p.Tag), rows.Select(r => r.VehicleType));
        // With twelve rows in all, four for each type leaves room for exactly three types.
        foreach (var type in DataFeed.VehicleType) Assert.Equal(4, rows.Count(r => r.VehicleType == type));
        var road = rows.Where(r => r.VehicleType == "ROAD").ToList();
        Assert.Single(road.Select(r => r.VehicleCategory).Distinct());
        Assert.DoesNotContain(rows, r => r.Name is "TRAIN" or "TRAM");
        foreach (var piece in level.Pieces)
        {
            Assert.NotNull(piece.GetComponent<Fadein>());
            Assert.Equal(SortingLevel.RowOf(piece).VehicleName, piece.GetComponent<Game.Sorting.drag_me>()!.audioClipName);
            Assert.Equal(1f, piece.GetComponent<SpriteRenderer>()!.Color.A);
        }
    }

    [Fact]
    public void The_types_fall_on_the_pieces_in_a_new_order_each_level_and_every_road_category_comes_up()
    {
        var orders = new HashSet<string>();
        var categories = new HashSet<string>();
        for (var seed = 1; seed <= 12; seed++)
        {
            var level = SortingLevel.Start(seed).Dealt();
            orders.Add(string.Join(",", level.Pieces.Select(p => p.Tag)));
            // One road row is enough, because the road pieces of a level share a single category.
            categories.Add(level.Pieces.Select(SortingLevel.RowOf).First(r => r.VehicleType == "ROAD").VehicleCategory);
        }

        Assert.True(orders.Count > 6, $"only {orders.Count} orders of types in 12 levels");
        // Both sides are sorted, so only the contents count: twelve fixed seeds must between them
        // produce each category.
        Assert.Equal(DataFeed.VehicleCatgories.Order(), categories.Order());
    }

    [Fact]
    public void Pieces_are_dealt_from_half_a_second_three_tenths_apart_and_only_the_first_five_click()
    {
        var level = SortingLevel.Start();
        // The clock starts one step after loading, at the first frame the level gets.
        var start = level.Host.Now + HeadlessHost.Step;
        var dealtAt = new float[12];
        while (dealtAt.Any(t => t == 0))
        {
            level.Host.Frame();
            // Zero stands for not dealt yet, and a piece counts as dealt on the first frame its
            // renderer has a sprite.
            for (var i = 0; i < 12; i++)
                if (dealtAt[i] == 0 && level.Pieces[i].GetComponent<SpriteRenderer>()!.Sprite is not null) dealtAt[i] = level.Host.Now;
        }
        // Runs on so that a click coming late, after the last piece, would still be recorded.
        level.Host.Run(1f);

        // Piece 0 is due at 0.5 s, piece 4 at 1.7 s and piece 11 at 3.8 s.
        for (var i = 0; i < 12; i++) Assert.Equal(0.5f + 0.3f * i, dealtAt[i] - start, 0.02f);
        var clicks = level.Host.Sounds.Where(s => s.Clip == "click" && s.Time >= start).ToList();
        // Compared without tolerance: a click has to fall on the very frame its piece appears, and
        // a sixth click would make the lists differ in length.
        Assert.Equal(dealtAt.Take(5), clicks.Select(c => c.Time));
        Assert.All(clicks, c => Assert.Equal("Main Camera", c.Object));
    }

    [Fact]
    public void A_failing_ad_call_does_not_stop_the_deal()
    {
        var display = new ScriptedDisplayNetwork();
        var host = GameHost.StartIn(MenuScene.Name, settings: new GameSettings(), adNetworks: () => new AdNetworkPair(display, new ScriptedVideoNetwork()));
        host.Run(41f);
        // The interstitial is loaded but throws when shown, and this is set before the sorting
        // scene loads, so the deal runs with the failure already in place.
        display.Interstitial.Loaded = true;
        display.Interstitial.ThrowOnShow = true;
        DisplayAds.DisplayInterstitial(8);

        var level = SortingLevel.Load(host).Dealt();

        Assert.Equal(0, DisplayAds.PlayCount);
        Assert.Equal(0, display.Interstitial.Shows);
        Assert.Equal(12, level.Controller.targetCount);
        Assert.All(level.Pieces, p => Assert.NotNull(p.GetComponent<SpriteRenderer>()!.Sprite));
    }
}
