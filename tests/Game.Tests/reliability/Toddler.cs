using Engine;

namespace Game.Tests.Reliability;

/// <summary>Random input for a while: taps anywhere and on things, drags, two fingers, the back key. It never
/// taps the quit dialog's "yes" or the home button on purpose, so the scene under test keeps the input.</summary>
internal static class Toddler
{
    private static readonly string[] LeftAlone = ["Yes", "HomeButton"];

    public static void Play(HeadlessHost host, float seconds, int seed = 1)
    {
        var random = new Random(seed);
        var lastFrame = host.World.FrameCount + (int)(seconds / HeadlessHost.Step);
        Vector2 AnyPoint() => new(random.NextSingle() * host.World.ScreenWidth, random.NextSingle() * host.World.ScreenHeight);
        Vector2 Something() => Things(host) is { Count: > 0 } things ? things[random.Next(things.Count)] : AnyPoint();
        while (host.World.FrameCount < lastFrame)
        {
            switch (random.Next(6))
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
                default:
                    host.Frames(random.Next(1, 30));
                    break;
            }
        }
    }

    private static List<Vector2> Things(HeadlessHost host)
    {
        var points = new List<Vector2>();
        var camera = Camera.Main;
        foreach (var o in host.World.AllObjects())
        {
            if (!o.ActiveInHierarchy || LeftAlone.Contains(o.Name)) continue;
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
