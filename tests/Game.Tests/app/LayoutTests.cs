/*
 * Opens the game's scenes at many window shapes and checks that what a child uses lies inside the
 * view, above the banner strip and clear of the home button. A window size is first turned into a
 * view size, a headless host is started at that size and run until its pieces have settled, and
 * the targets are then gathered as screen rectangles. One shared assertion judges them, so its
 * margin and its exceptions for moving bodies hold for all the scene tests. Shadow games are
 * tested by level and over several seeds, because their layouts vary.
 */
using Desktop.Ads;
using Engine;
using Game.Ads;
using Game.App;
using Game.Levels;
using Game.Puzzle;
using Game.Scenes;
using Game.Tests.Puzzle;
using Game.Tests.Sorting;

namespace Game.Tests.App;

/// <summary>Every window and full-screen monitor shape plays: what a child can press, drag or drop onto lies inside the view and clear of the
/// banner strip along its bottom.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Includes a portrait, a square and an extra-wide window, whose views are smaller than the
    /// window, as well as the small 320x240.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows =
        [(1280, 720), (960, 720), (1680, 720), (720, 1280), (900, 900), (320, 240), (1024, 768), (1920, 1200), (2560, 1080)];

    /// <summary>The shadow games lay out each level's shadows in one of this many ways, each of which is checked.</summary>
    private const int ShadowLayouts = 6;

    /// <summary>Long enough for every scene to deal its pieces and let them settle.</summary>
    private static readonly float Settled = MathF.Max(PuzzleLevel.SettleTime, SortingLevel.DealSeconds);

    public static TheoryData<int, int> WindowCases()
    {
        var cases = new TheoryData<int, int>();
        foreach (var (width, height) in Windows) cases.Add(width, height);
        return cases;
    }

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        // The shadow games are taken out because they have cases of their own, by level and seed.
        foreach (var scene in GameScenes.Openable.Except(ShadowGames))
            foreach (var (width, height) in Windows) cases.Add(scene, width, height);
        return cases;
    }

    private static readonly string[] ShadowGames = [PuzzleScene.Name, MapShadowsScene.Name];

    /// <summary>Long enough for five pieces to be dealt and the last to fly in.</summary>
    private const float FivePiecesDealt = 3.5f;

    public static TheoryData<string, Level, int, int> ShadowGameCases()
    {
        var cases = new TheoryData<string, Level, int, int>();
        foreach (var scene in ShadowGames)
            foreach (var level in Enum.GetValues<Level>())
                foreach (var (width, height) in Windows) cases.Add(scene, level, width, height);
        return cases;
    }

    /// <summary>
    /// The view's shape is kept between 4:3 and 21:9. A 720x1280 window is too narrow, so its width
    /// decides: 720 * 3 / 4 = 540. A 2560x1080 window is too wide, so its height decides: 1080 * 7
    /// / 3 = 2520. Shapes in between are used whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(960, 720, 960, 720)]
    [InlineData(1680, 720, 1680, 720)]
    [InlineData(720, 1280, 720, 540)]
    [InlineData(900, 900, 900, 675)]
    [InlineData(2560, 720, 1680, 720)]
    [InlineData(320, 240, 320, 240)]
    [InlineData(1024, 768, 1024, 768)]
    [InlineData(1920, 1200, 1920, 1200)]
    [InlineData(2560, 1080, 2520, 1080)]
    public void The_view_is_the_largest_landscape_view_inside_the_window(int windowWidth, int windowHeight, int viewWidth, int viewHeight)
    {
        Assert.Equal((viewWidth, viewHeight), GameView.For(windowWidth, windowHeight));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_target_lies_inside_the_view_and_clear_of_the_banner(string scene, int windowWidth, int windowHeight)
    {
        // The scene is started at the size of the view, not of the window, so all later positions
        // are in view pixels.
        var (width, height) = GameView.For(windowWidth, windowHeight);
        var host = GameHost.StartIn(scene, width, height);
        host.Run(Settled);
        AssertInPlay(Targets(host).ToList(), $"{scene} in a {windowWidth}x{windowHeight} window");
    }

    [Theory]
    [MemberData(nameof(ShadowGameCases))]
    public void Every_level_of_a_shadow_game_lays_its_pieces_whole_and_apart_in_layouts_that_vary(string scene, Level level, int windowWidth, int windowHeight)
    {
        var (width, height) = GameView.For(windowWidth, windowHeight);
        var layouts = new HashSet<string>();
        // Goes through seeds until six different layouts have been met and checked, giving up
        // after seed 100. A seed that repeats a layout is checked as well but does not add to the
        // count.
        for (var seed = 1; layouts.Count < ShadowLayouts && seed <= 100; seed++)
        {
            // The cast goes by number, so the two enums must keep the same values for the same
            // levels.
            var host = GameHost.StartIn(scene, width, height, seed, new GameSettings { AdsEnabled = false, Level = (LevelChoice)level });
            host.Run(FivePiecesDealt);
            var targets = Targets(host).ToList();
            var what = $"{scene} at {level} in a {windowWidth}x{windowHeight} window, seed {seed}";
            var pieces = targets.Where(t => t.Name != SceneKit.HomeButtonName).ToList();
            // Every piece brings a vehicle and a shadow, so a level of three pieces must show six
            // objects. A piece that has not arrived or lies below the view makes the count fall
            // short.
            Assert.True(pieces.Count == 2 * level.ShadowPieces(), $"{what}: {pieces.Count} vehicles and shadows");
            // A layout is known by the centres of its shadows, sorted as text, so the order in
            // which objects are listed makes no difference, nor does swapping vehicles between the
            // same places.
            layouts.Add(string.Join(" ", pieces.Where(t => t.Name.Contains("_shadow", StringComparison.Ordinal)).Select(t => $"{t.Area.Centre}").Order()));

            AssertInPlay(targets, what);
            // Skipping the first i + 1 entries compares each pair once and never a piece with
            // itself: six pieces give 15 pairs.
            var overlapping = pieces.SelectMany((a, i) => pieces.Skip(i + 1).Where(b => Overlap(Shrunk(a.Area), Shrunk(b.Area))).Select(b => $"{a.Name} at {a.Area} and {b.Name} at {b.Area}")).ToList();
            Assert.True(overlapping.Count == 0, $"{what}: {string.Join("; ", overlapping)}");
        }
        // Reached with fewer than six when the hundred seeds ran out, which means the layouts vary
        // too little.
        Assert.Equal(ShadowLayouts, layouts.Count);
    }

    /// <summary>A picture less a pixel all round, so two that only touch do not count as overlapping.</summary>
    private static Rect Shrunk(Rect a) => new(a.X + 1, a.Y + 1, a.Width - 2, a.Height - 2);

    [Theory]
    [MemberData(nameof(WindowCases))]
    public void Sorted_vehicles_rest_on_their_shelves_inside_the_view_and_clear_of_the_banner(int windowWidth, int windowHeight)
    {
        var (width, height) = GameView.For(windowWidth, windowHeight);
        var level = new SortingLevel(GameHost.StartIn(SortingScene.Name, width, height)).Dealt();
        // The second after each drop gives the next vehicle time to come into view before it is
        // asked for.
        for (var drops = 0; drops < 8; drops++)
        {
            level.DropOnItsShelf(level.NextInView());
            level.Host.Run(1f);
        }

        var shelved = level.Pieces.Where(SortingLevel.Shelved)
            .Select(p => new Target(p.Name, DrawnArea(level.Host, p, null)!.Value, false)).ToList();
        Assert.True(shelved.Count >= 4, $"only {shelved.Count} vehicles were shelved");
        AssertInPlay(shelved, $"shelved vehicles in a {windowWidth}x{windowHeight} window");
    }

    /// <summary>View shapes from 4:3 to 21:9, on both sides of the width at which the corner pairs stack.</summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1080, 720)]
    [InlineData(1152, 720)]
    [InlineData(1280, 720)]
    [InlineData(1440, 720)]
    [InlineData(1680, 720)]
    [InlineData(320, 240)]
    public void No_menu_button_covers_the_title(int width, int height)
    {
        var host = GameHost.StartIn(MenuScene.Name, width, height);
        host.Run(Settled);
        var title = ScreenRect(host.World.AllObjects().Single(o => o.Name == "Title").GetComponent<UiElement>()!);

        var buttons = Targets(host).ToList();
        // Proves that the buttons are showing by now; with none in view the overlap check would
        // pass on an empty list.
        Assert.Contains(buttons, b => b.Name == "ParentsButton");
        var over = buttons.Where(b => Overlap(b.Area, title)).Select(b => $"{b.Name} at {b.Area}");
        Assert.True(!over.Any(), $"over the title at {title} in a {width}x{height} view: {string.Join("; ", over)}");
    }

    private static void AssertInPlay(List<Target> targets, string what)
    {
        // The strip is built just to ask for its area, so the test follows the banner's own rule
        // for its height. In a 1280x720 view it starts at y = 630, and that room must stay free
        // even when ads are turned off.
        var banner = new BannerStrip(AdSize.SmartBanner).Area(Screen.Width, Screen.Height);
        var playable = new Rect(0, 0, Screen.Width, banner.Y);
        Assert.NotEmpty(targets);
        var outside = targets.Where(t => !Inside(t, playable)).Select(t => $"{t.Name} at {t.Area}").ToList();
        Assert.True(outside.Count == 0, $"{what} (view {Screen.Width}x{Screen.Height}, banner from y = {banner.Y}): {string.Join("; ", outside)}");

        // Scenes without a home button, such as the menu, end here.
        if (targets.FirstOrDefault(t => t.Name == SceneKit.HomeButtonName) is not { } home) return;
        // Moving bodies are left out, as a single moment says little about where they drift.
        var covered = targets.Where(t => t != home && !t.Moving && Overlap(t.Area, home.Area)).Select(t => $"{t.Name} at {t.Area}").ToList();
        Assert.True(covered.Count == 0, $"{what}: under the home button at {home.Area}: {string.Join("; ", covered)}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// The 720x1280 window gives a 720x540 view. Each vehicle and its shadow must be in view before
    /// the drag, since a child could not reach them otherwise.
    /// </summary>
    [Fact]
    public void A_puzzle_in_a_portrait_window_is_finished_by_dragging_each_vehicle_onto_its_shadow_in_view()
    {
        var (width, height) = GameView.For(720, 1280);
        var level = PuzzleLevel.OpenSettled(width, height);
        var view = new Rect(0, 0, width, height);

        foreach (var vehicle in level.Vehicles)
        {
            Assert.True(view.Contains(level.Host.ToScreen(vehicle.Transform.Position)), $"{vehicle.Name} is out of view");
            Assert.True(view.Contains(level.Host.ToScreen(level.ShadowOf(vehicle).Transform.Position)), $"{vehicle.Name}'s shadow is out of view");
            level.DropOnOwnShadow(vehicle);
        }

        // All three vehicles must have been counted as placed before the finish is waited for.
        Assert.Equal(3, PuzzleController.objCount);
        level.Host.Run(0.6f);
        Assert.True(level.Trigger.ActiveSelf);
    }

    /// <summary>
    /// Moving is set for objects with a rigid body and loosens the checks: their height and the
    /// home button are then not judged.
    /// </summary>
    private sealed record Target(string Name, Rect Area, bool Moving);

    /// <summary>Buttons; pieces, vehicles and balloons (whatever has a collider), by the ink of their picture or else
    /// by their collider; and the shadows pieces are dropped on. Pieces that wait below the view until a place frees
    /// up are not in play yet.</summary>
    private static IEnumerable<Target> Targets(HeadlessHost host)
    {
        foreach (var o in host.World.AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            // A button is taken by its element's rectangle and the loop moves on, so one that also
            // has a collider is not listed twice.
            if (o.GetComponent<Button>() is not null && o.GetComponent<UiElement>() is { Enabled: true } element)
            {
                yield return new Target(o.Name, ScreenRect(element), false);
                continue;
            }
            var collider = o.GetComponent<Collider>();
            var isShadow = o.Name.Contains("_shadow", StringComparison.Ordinal);
            // Shadows are kept without an enabled collider, because they are places to drop onto.
            if (collider is not { Enabled: true } && !isShadow) continue;
            // Drops what has no area to judge and whatever starts at or below the bottom edge. A
            // piece that is even partly in view stays, and then fails if it does not fit.
            if (DrawnArea(host, o, collider) is not { } area || area.Y >= Screen.Height) continue;
            yield return new Target(o.Name, area, o.GetComponent<Rigidbody>() is not null);
        }
    }

    private static Rect ScreenRect(UiElement element)
    {
        // Two opposite corners describe the rectangle fully as long as the element is not turned.
        var (topLeft, _, bottomRight, _) = element.ScreenCorners();
        return new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    /// <summary>The ink of the object's picture on screen, or else its box collider's area; null if it has neither.</summary>
    private static Rect? DrawnArea(HeadlessHost host, SceneObject o, Collider? collider)
    {
        // An orthographic camera shows twice its size in world units from top to bottom. With a
        // size of 5 and a height of 720, a unit is 720 / 10 = 72 pixels.
        var pixelsPerUnit = Screen.Height / (2 * Camera.Main!.OrthographicSize);
        var renderer = o.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null } drawn ? drawn : null;
        var size = renderer?.WorldSize
            ?? (collider is BoxCollider box ? box.Size * new Vector2(o.Transform.LossyScale.X, o.Transform.LossyScale.Y) : Vector2.Zero);
        if (size == Vector2.Zero) return null;
        // Without a picture the size can only have come from a box collider, so the collider is
        // not null where its offset is read.
        var centre = host.ToScreen(o.Transform.Position + (renderer is null ? new Vector3(collider!.Offset, 0) : Vector3.Zero));
        var extent = size * pixelsPerUnit;
        return new Rect(centre.X - extent.X / 2, centre.Y - extent.Y / 2, extent.X, extent.Y);
    }

    /// <summary>Inside, with a small margin. A moving body crosses the view from one edge to the other, so only its
    /// course across the view is judged.</summary>
    private static bool Inside(Target target, Rect playable)
    {
        // The value is negative, so subtracting it narrows the allowed area. At a height of 720 it
        // is -7.2: a target in a 1280 wide view must lie between x = 7.2 and 1272.8, and with the
        // banner at y = 630 it must end by 622.8.
        var Slack = -Screen.Height / 100f;
        var a = target.Area;
        var across = a.X >= playable.X - Slack && a.X + a.Width <= playable.X + playable.Width + Slack;
        return target.Moving ? across : across && a.Y >= playable.Y - Slack && a.Y + a.Height <= playable.Y + playable.Height + Slack;
    }
}
