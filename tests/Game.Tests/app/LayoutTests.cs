using Desktop.Ads;
using Engine;
using Game.Ads;
using Game.App;
using Game.Puzzle;
using Game.Scenes;
using Game.Tests.Puzzle;

namespace Game.Tests.App;

/// <summary>Every window shape plays: what a child can press, drag or drop onto lies inside the view and clear of the
/// banner strip along its bottom.</summary>
public sealed class LayoutTests
{
    private static readonly (int Width, int Height)[] Windows =
        [(1280, 720), (960, 720), (1680, 720), (720, 1280), (900, 900), (320, 240)];

    private static readonly string[] Scenes =
        [MenuScene.Name, PuzzleScene.Name, SortingScene.Name, LearnScene.Name, MapShadowsScene.Name, PopScene.Name, WordsScene.Name];

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var scene in Scenes)
            foreach (var (width, height) in Windows) cases.Add(scene, width, height);
        return cases;
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(960, 720, 960, 720)]
    [InlineData(1680, 720, 1680, 720)]
    [InlineData(720, 1280, 720, 540)]
    [InlineData(900, 900, 900, 675)]
    [InlineData(2560, 720, 1680, 720)]
    [InlineData(320, 240, 320, 240)]
    public void The_view_is_the_largest_landscape_view_inside_the_window(int windowWidth, int windowHeight, int viewWidth, int viewHeight)
    {
        Assert.Equal((viewWidth, viewHeight), GameView.For(windowWidth, windowHeight));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_target_lies_inside_the_view_and_clear_of_the_banner(string scene, int windowWidth, int windowHeight)
    {
        var (width, height) = GameView.For(windowWidth, windowHeight);
        var host = GameHost.StartIn(scene, width, height);
        host.Run(PuzzleLevel.SettleTime);
        var banner = new BannerStrip(AdSize.SmartBanner).Area(width, height);
        var playable = new Rect(0, 0, width, banner.Y);

        var targets = Targets(host).ToList();
        Assert.NotEmpty(targets);
        var outside = targets.Where(t => !Inside(t, playable)).Select(t => $"{t.Name} at {t.Area}").ToList();
        Assert.True(outside.Count == 0, $"{scene} in a {windowWidth}x{windowHeight} window (view {width}x{height}, banner from y = {banner.Y}): {string.Join("; ", outside)}");
    }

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

        Assert.Equal(3, PuzzleController.objCount);
        level.Host.Run(0.6f);
        Assert.True(level.Trigger.ActiveSelf);
    }

    private sealed record Target(string Name, Rect Area, bool Moving);

    /// <summary>Buttons; pieces, vehicles and balloons (whatever has a collider), by the ink of their picture or else
    /// by their collider; and the shadows pieces are dropped on. Pieces that wait below the view until a place frees up are not in play yet.</summary>
    private static IEnumerable<Target> Targets(HeadlessHost host)
    {
        var camera = Camera.Main!;
        var pixelsPerUnit = Screen.Height / (2 * camera.OrthographicSize);
        foreach (var o in host.World.AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            if (o.GetComponent<Button>() is not null && o.GetComponent<UiElement>() is { Enabled: true } element)
            {
                var (topLeft, _, bottomRight, _) = element.ScreenCorners();
                yield return new Target(o.Name, new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y), false);
                continue;
            }
            var collider = o.GetComponent<Collider>();
            var isShadow = o.Name.Contains("_shadow", StringComparison.Ordinal);
            if (collider is not { Enabled: true } && !isShadow) continue;
            var renderer = o.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null } drawn ? drawn : null;
            var size = renderer?.WorldSize
                ?? (collider is BoxCollider box ? box.Size * new Vector2(o.Transform.LossyScale.X, o.Transform.LossyScale.Y) : Vector2.Zero);
            if (size == Vector2.Zero) continue;
            var centre = host.ToScreen(o.Transform.Position + (renderer is null ? new Vector3(collider!.Offset, 0) : Vector3.Zero));
            var extent = size * pixelsPerUnit;
            var area = new Rect(centre.X - extent.X / 2, centre.Y - extent.Y / 2, extent.X, extent.Y);
            if (renderer is not null) area = PictureInk.Within(area, renderer.Sprite!, renderer.FlipX);
            if (area.Y >= Screen.Height) continue;
            yield return new Target(o.Name, area, o.GetComponent<Rigidbody>() is not null);
        }
    }

    /// <summary>Inside, to half a pixel. A moving body crosses the view from one edge to the other, so only its
    /// course across the view is judged.</summary>
    private static bool Inside(Target target, Rect playable)
    {
        const float Slack = 0.5f;
        var a = target.Area;
        var across = a.X >= playable.X - Slack && a.X + a.Width <= playable.X + playable.Width + Slack;
        return target.Moving ? across : across && a.Y >= playable.Y - Slack && a.Y + a.Height <= playable.Y + playable.Height + Slack;
    }
}
