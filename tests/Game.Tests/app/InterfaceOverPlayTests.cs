/*
 * Plays the games headless in three view shapes and checks a few times a second that no target or
 * other button overlaps the home button on screen. Theory data pairs scenes or pop variants with
 * the shapes, a host is started for each, and one sampling loop does the checking. World objects
 * are projected through the main camera and interface elements give their own corners, so both end
 * up as screen rectangles that can be compared. The pop scene has its own longer test, because the
 * seed decides which kind of level it opens.
 */
using Engine;
using Game.Scenes;

namespace Game.Tests.App;

/// <summary>Nothing a child aims at lies under the home button, where the tap would take them home. (The banner
/// strip is the layout test's.)</summary>
public sealed class InterfaceOverPlayTests
{
    /// <summary>
    /// Widescreen 16:9, then 4:3 and 21:9, all of the same height.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(1280, 720), (960, 720), (1680, 720)];

    private readonly record struct Area(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// Areas must share more than half a pixel on both axes to count. One ending at x = 100 and
        /// one starting at 99.6 do not overlap, since 99.6 is not below 99.5.
        /// </summary>
        public bool Overlaps(Area other) =>
            Min.X < other.Max.X - 0.5f && other.Min.X < Max.X - 0.5f && Min.Y < other.Max.Y - 0.5f && other.Min.Y < Max.Y - 0.5f;

        /// <summary>
        /// The smallest upright rectangle round the points, in whatever order they come. It needs
        /// at least one point, as the minimum of an empty list throws.
        /// </summary>
        public static Area Around(IEnumerable<Vector2> points)
        {
            var list = points.ToList();
            return new(new(list.Min(p => p.X), list.Min(p => p.Y)), new(list.Max(p => p.X), list.Max(p => p.Y)));
        }
    }

    public static TheoryData<string, int, int> GamesAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        // The pop scene is left out here because a single start would show just one of its
        // variants.
        foreach (var scene in GameHost.Games.Where(n => n != PopScene.Name))
            foreach (var (width, height) in Shapes)
                data.Add(scene, width, height);
        return data;
    }

    public static TheoryData<string, int, int> PopVariantsAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var kind in new[] { "Balloon", "Rocket", "Fall" })
            foreach (var (width, height) in Shapes)
                data.Add(kind, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndShapes))]
    public void No_target_of_a_game_stands_under_the_home_button(string scene, int width, int height)
    {
        var host = GameHost.StartIn(scene, width, height);
        AssertClearOverTime(host, 6f);
    }

    [Theory]
    [MemberData(nameof(PopVariantsAndShapes))]
    public void Nothing_in_any_pop_level_ever_drifts_under_the_home_button(string kind, int width, int height)
    {
        var host = PopLevelOf(kind, width, height);
        AssertClearOverTime(host, 25f);
    }

    /// <summary>
    /// The variant cannot be asked for, so seeds 1 to 99 are tried in turn until the first frame
    /// holds a clone of the wanted kind. The host is returned one frame old, and the search throws
    /// rather than let a test pass on the wrong level.
    /// </summary>
    private static HeadlessHost PopLevelOf(string kind, int width, int height)
    {
        for (var seed = 1; seed < 100; seed++)
        {
            var host = GameHost.StartIn(PopScene.Name, width, height, seed);
            host.Frame();
            if (host.World.AllObjects().Any(o => o.Name == kind + "(Clone)")) return host;
        }
        throw new InvalidOperationException("no seed gives a level of " + kind);
    }

    /// <summary>Samples every target a few times a second, moving ones included.</summary>
    private static void AssertClearOverTime(HeadlessHost host, float seconds)
    {
        // These two guard against an empty pass: a scene whose home button never shows, or that
        // offers nothing to aim at, must fail instead of looking clear.
        var checkedTargets = 0;
        var sawHome = false;
        // Samples lie a quarter of a second apart, so 6 s gives 24 of them and 25 s gives 100.
        for (var t = 0f; t < seconds; t += 0.25f)
        {
            host.Run(0.25f);
            // The learn board hides its home button while it deals.
            if (HomeButton(host) is not { } home) continue;
            sawHome = true;
            foreach (var target in Targets(host))
            {
                checkedTargets++;
                Assert.False(Extent(target, Camera.Main!).Overlaps(home), $"{target.Name} at {target.Transform.Position} is under the home button at {host.Now:0.00} s");
            }
            foreach (var button in Buttons(host))
                Assert.False(ScreenArea(button).Overlaps(home), $"{button.Object.Name} is under the home button");
        }
        Assert.True(sawHome, "the home button never showed");
        // Scenes played with interface buttons alone have no colliders to count, so a button in
        // view at the end is enough.
        Assert.True(checkedTargets > 0 || Buttons(host).Any(), "no target was found");
    }

    /// <summary>
    /// Null when the button is missing, inactive, or under an inactive parent, which the caller
    /// takes as nothing to check at that moment.
    /// </summary>
    private static Area? HomeButton(HeadlessHost host) =>
        host.World.AllObjects().FirstOrDefault(o => o.Name == SceneKit.HomeButtonName && o.ActiveInHierarchy)?.GetComponent<UiElement>() is { } home
            ? ScreenArea(home)
            : null;

    private static Area ScreenArea(UiElement element)
    {
        // Taking all four corners keeps the rectangle right for an element that is turned.
        var (a, b, c, d) = element.ScreenCorners();
        return Area.Around([a, b, c, d]);
    }

    /// <summary>The interface's other buttons in view, the learn board's vehicles among them.</summary>
    private static IEnumerable<UiElement> Buttons(HeadlessHost host) =>
        host.World.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Name != SceneKit.HomeButtonName && o.GetComponent<Button>() is not null)
            .Select(o => o.GetComponent<UiElement>()).OfType<UiElement>();

    /// <summary>World objects that take taps or drops: every active object with an enabled collider.</summary>
    private static IEnumerable<SceneObject> Targets(HeadlessHost host) =>
        host.World.AllObjects().Where(o => o.ActiveInHierarchy && o.Components.OfType<Collider>().Any(c => c.Enabled));

    /// <summary>What the child sees of a target on screen: its pictures and those of its children, and its boxes.</summary>
    private static Area Extent(SceneObject target, Camera camera)
    {
        var corners = new List<Vector3>();
        foreach (var renderer in Descendants(target).Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>())
        {
            // The walk below also reaches hidden children, so whatever is not drawn is dropped
            // here.
            if (!renderer.Enabled || renderer.Sprite is null || !renderer.Object.ActiveInHierarchy) continue;
            var half = renderer.WorldSize / 2;
            var centre = renderer.Transform.Position;
            // Two opposite corners are enough for an upright picture, as the rectangle is rebuilt
            // from the smallest and largest values.
            corners.Add(centre - new Vector3(half, 0));
            corners.Add(centre + new Vector3(half, 0));
        }
        // Boxes count along with the pictures, so a target whose touch area is larger than its
        // drawing is judged by the larger of the two.
        foreach (var box in target.Components.OfType<BoxCollider>().Where(b => b.Enabled))
        {
            var half = box.Size / 2;
            // Offset and size are in the object's own space; the world matrix brings in its scale
            // and position.
            var matrix = box.Transform.WorldMatrix;
            corners.Add(Vector3.Transform(new Vector3(box.Offset - half, 0), matrix));
            corners.Add(Vector3.Transform(new Vector3(box.Offset + half, 0), matrix));
        }
        return Area.Around(corners.Select(c =>
        {
            var s = camera.WorldToScreenPoint(c);
            return new Vector2(s.X, s.Y);
        }));
    }

    /// <summary>
    /// The object itself comes first, then its children's whole subtrees, to any depth.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject o) =>
        o.Transform.Children.Select(c => c.Object).SelectMany(Descendants).Prepend(o);
}
