using Engine;
using Game.Languages;

namespace Game.Parents;

/// <summary>The parent gate on screen: it chimes as it opens, holds the game, and shows a small circle low on the side
/// away from the press that opened it, above the ad banner and away from the corners where the game's buttons are (on the other side when a button
/// sits under it).
/// Holding the circle until it fills and letting go passes; any other press, Escape, or a long wait closes the gate
/// and the game goes on.</summary>
public sealed class GateOverlay : Overlay
{
    public const float GiveUpAfter = 15f;

    /// <summary>The share of the view's height the ad banner may take at the bottom.</summary>
    private const float BannerShare = 0.14f;

    private static readonly Color Veil = new(0.05f, 0.07f, 0.12f, 0.82f);

    private readonly HoldGesture gesture = new(World.Current.InputNow);
    private readonly Action passed;
    private readonly bool right;
    private float waited;

    public GateOverlay(Action passed, Vector2 opener, int viewWidth, int viewHeight)
    {
        this.passed = passed;
        var away = opener.X < viewWidth / 2f;
        right = ClearOfButtons(viewWidth, viewHeight, away) || !ClearOfButtons(viewWidth, viewHeight, !away) ? away : !away;
        Modal = true;
        OverlaySound.Play("sfx/gate");
        var (centre, radius) = Target(viewWidth, viewHeight);
        Trace.Write("gate", ("what", "opened"), ("x", centre.X), ("y", centre.Y), ("radius", radius));
    }

    private void Close(string how)
    {
        Finished = true;
        Trace.Write("gate", ("what", how));
    }

    /// <summary>A child pressing and holding a button of the game under the circle would pass the gate by chance.</summary>
    private static bool ClearOfButtons(int viewWidth, int viewHeight, bool right)
    {
        var (centre, radius) = Corner(viewWidth, viewHeight, right);
        Vector2[] circle = [centre, centre + new Vector2(radius, 0), centre - new Vector2(radius, 0), centre + new Vector2(0, radius), centre - new Vector2(0, radius)];
        return !World.Current.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            .Select(o => o.GetComponent<UiElement>())
            .Any(element => element is { Enabled: true } && circle.Any(element.ContainsScreenPoint));
    }

    /// <summary>Where the circle is on a view of this size.</summary>
    public (Vector2 Centre, float Radius) Target(int viewWidth, int viewHeight) => Corner(viewWidth, viewHeight, right);

    public static (Vector2 Centre, float Radius) Corner(int viewWidth, int viewHeight, bool right)
    {
        var radius = MathF.Min(viewWidth, viewHeight) * 0.07f;
        var inset = radius * 1.7f;
        return (new Vector2(right ? viewWidth - inset : inset, viewHeight * (1 - BannerShare) - inset), radius);
    }

    public override void Update(float realSeconds, InputState input)
    {
        if (input.BackPressed || input.KeysPressed.Contains(Key.Escape))
        {
            Close("closed");
            return;
        }
        var (centre, radius) = Target(Screen.Width, Screen.Height);
        switch (gesture.Update(input, realSeconds, centre, radius))
        {
            case HoldStep.Passed:
                Close("passed");
                passed();
                break;
            case HoldStep.Missed:
                Close("closed");
                break;
            case HoldStep.Holding:
                waited = 0;
                break;
            default:
                waited += realSeconds;
                if (waited >= GiveUpAfter) Close("closed");
                break;
        }
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        Painter.Backdrop(graphics, width, height, Veil);
        var line = height * 0.045f;
        var middle = new Vector2(width / 2f, height * 0.46f);
        var widest = width * 0.9f;
        graphics.DrawText(Texts.Show("gate.title"), middle - new Vector2(0, line * 1.8f), line * 1.6f, Color.White, widest);
        graphics.DrawText(Texts.Show("gate.hold"), middle + new Vector2(0, line * 0.4f), line, Color.White, widest);
        graphics.DrawText(Texts.Show("gate.back"), middle + new Vector2(0, line * 1.9f), line * 0.75f, new Color(1, 1, 1, 0.7f), widest);
        HoldCircle.Draw(graphics, Target(width, height), gesture.Progress);
    }
}
