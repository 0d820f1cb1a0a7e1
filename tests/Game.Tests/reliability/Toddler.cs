/*
 * Feeds a running host a seeded stream of random input until a number of frames has passed. Play
 * picks one of ten equally likely turns at a time, and Things supplies the screen points of
 * whatever can be touched at that moment. All randomness comes from one generator, so the same
 * seed against a scene that behaves the same gives the same input.
 */
using Engine;

namespace Game.Tests.Reliability;

/// <summary>Random input for a while: taps anywhere and on things, drags, two fingers and whole hands, rapid repeats,
/// long presses, key-mashing and the back key. Unless told otherwise it never taps the quit dialog's "yes" or the home
/// button on purpose, so the scene under test keeps the input.</summary>
internal static class Toddler
{
    /// <summary>
    /// These names are only dropped as targets; a random point may still happen to hit them.
    /// </summary>
    private static readonly string[] UsuallyLeftAlone = ["Yes", "HomeButton"];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public static void Play(HeadlessHost host, float seconds, int seed = 1, string[]? leftAlone = null)
    {
        leftAlone ??= UsuallyLeftAlone;
        var random = new Random(seed);
        // The limit is checked between actions, so a run can overshoot it: a long press alone may
        // last 599 frames.
        var lastFrame = host.World.FrameCount + (int)(seconds / HeadlessHost.Step);
        Vector2 AnyPoint() => new(random.NextSingle() * host.World.ScreenWidth, random.NextSingle() * host.World.ScreenHeight);
        // The targets are gathered anew on each call, so points follow moving objects and scene
        // changes; with nothing to touch, any point on the screen will do.
        Vector2 Something() => Things(host, leftAlone) is { Count: > 0 } things ? things[random.Next(things.Count)] : AnyPoint();
        Vector2 Near(Vector2 p) => p + new Vector2(random.NextSingle() * 120 - 60, random.NextSingle() * 120 - 60);
        while (host.World.FrameCount < lastFrame)
        {
            // Cases 0 to 8 take one value each and 9 falls to the default, which just lets time
            // pass.
            switch (random.Next(10))
            {
                case 0:
                    host.TapScreen(AnyPoint());
                    break;
                case 1:
                    host.TapScreen(Something());
                    break;
                case 2:
                    var (from, to) = (Something(), AnyPoint());
                    host.PressScreen(from);
                    // Five even steps, the last at i / 5 = 1, so the drag ends exactly on its
                    // target.
                    for (var i = 1; i <= 5; i++) host.MoveScreen(Vector2.Lerp(from, to, i / 5f));
                    host.Release();
                    break;
                case 3:
                    var (first, second) = (Something(), AnyPoint());
                    host.SetTouches(new Touch(1, first));
                    host.SetTouches(new Touch(1, first), new Touch(2, second));
                    host.SetTouches(new Touch(1, AnyPoint()), new Touch(2, AnyPoint()));
                    host.SetTouches();
                    break;
                case 4:
                    host.PressBack();
                    break;
                case 5:
                    var palm = Something();
                    // Three to five fingers within 60 pixels of the palm on each axis. ToArray
                    // fixes their positions, so the hand stays still while it is held; a lazy
                    // sequence would draw new points on each pass.
                    var fingers = Enumerable.Range(1, random.Next(3, 6)).Select(id => new Touch(id, Near(palm))).ToArray();
                    for (var i = random.Next(1, 240); i > 0; i--) host.SetTouches(fingers);
                    host.SetTouches();
                    break;
                case 6:
                    var spot = Something();
                    // Keeps a tenth of the offset, at most 6 pixels per axis: for x = 100 and an
                    // offset of 60 it gives 16 + 90 = 106.
                    for (var i = random.Next(3, 12); i > 0; i--) host.TapScreen(Near(spot) * 0.1f + spot * 0.9f);
                    break;
                case 7:
                    // Each press holds one to three keys, and the same key may be drawn twice.
                    for (var i = random.Next(5, 40); i > 0; i--)
                        host.PressKeys([.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => AllKeys[random.Next(AllKeys.Length)])]);
                    break;
                case 8:
                    host.PressScreen(Something());
                    host.Frames(random.Next(20, 600));
                    host.Release();
                    break;
                default:
                    host.Frames(random.Next(1, 30));
                    break;
            }
        }
    }

    private static List<Vector2> Things(HeadlessHost host, string[] leftAlone)
    {
        var points = new List<Vector2>();
        var camera = Camera.Main;
        foreach (var o in host.World.AllObjects())
        {
            if (!o.ActiveInHierarchy || leftAlone.Contains(o.Name)) continue;
            // Without a main camera a collider has no screen point, so the object is then
            // considered only as a button. A button whose collider is disabled is still offered.
            if (o.GetComponent<Collider>() is { Enabled: true } && camera is not null)
            {
                var s = camera.WorldToScreenPoint(o.Transform.Position);
                points.Add(new Vector2(s.X, s.Y));
            }
            else if (o.GetComponent<Button>() is not null && o.GetComponent<UiElement>() is { } element) points.Add(element.ScreenCentre);
        }
        return points;
    }
}
