using Engine;
using Game.Languages;

namespace Game.Parents;

/// <summary>The calm end of play time: a night sky with the moon and a few stars over the whole game, holding it.
/// Taps, hands and keys do nothing here; only a grown-up holding the circle, as at the gate, leaves it. The circle
/// shows only after <see cref="Rest"/> seconds with no one touching the screen, and any miss hides it again, so a
/// child who stays at the screen cannot try it over and over.</summary>
public sealed class GoodnightOverlay : Overlay
{
    private static readonly Color Sky = Color.FromHex(0x1B2340);
    private static readonly Color Moon = Color.FromHex(0xF6E7B0);
    private static readonly Color Star = new(1, 0.97f, 0.85f, 0.8f);
    private static readonly Vector2[] Stars =
    [
        new(0.12f, 0.18f), new(0.22f, 0.42f), new(0.31f, 0.12f), new(0.44f, 0.3f), new(0.58f, 0.1f),
        new(0.66f, 0.38f), new(0.83f, 0.2f), new(0.9f, 0.45f), new(0.08f, 0.6f), new(0.76f, 0.62f),
    ];

    public const float Rest = 10f;

    private readonly Action left;
    private HoldGesture? gesture;
    private float hiddenFor = Rest;
    private float shownFor;

    public GoodnightOverlay(Action left)
    {
        this.left = left;
        Modal = true;
    }

    public bool CircleShown => gesture is not null;

    public static (Vector2 Centre, float Radius) Target(int viewWidth, int viewHeight) => GateOverlay.Corner(viewWidth, viewHeight, right: true);

    public override void Update(float realSeconds, InputState input)
    {
        shownFor += realSeconds;
        if (gesture is null)
        {
            hiddenFor = HoldGesture.Contacts(input) > 0 ? Rest : hiddenFor - realSeconds;
            if (hiddenFor <= 0) gesture = new HoldGesture(input);
            return;
        }
        var (centre, radius) = Target(Screen.Width, Screen.Height);
        switch (gesture.Update(input, realSeconds, centre, radius))
        {
            case HoldStep.Passed:
                Finished = true;
                Trace.Write("goodnight", ("what", "left"));
                left();
                break;
            case HoldStep.Missed:
                gesture = null;
                hiddenFor = Rest;
                break;
        }
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        Painter.Backdrop(graphics, width, height, Sky);
        var unit = height / 100f;
        for (var i = 0; i < Stars.Length; i++)
        {
            var twinkle = 0.75f + 0.25f * MathF.Sin(shownFor * 0.8f + i * 1.7f);
            Painter.Disc(graphics, new Vector2(Stars[i].X * width, Stars[i].Y * height), unit * (0.5f + i % 3 * 0.3f) * twinkle, Star);
        }
        var moon = new Vector2(width * 0.5f, height * 0.33f);
        Painter.Disc(graphics, moon, unit * 13, Moon);
        Painter.Disc(graphics, moon + new Vector2(unit * 6, -unit * 3), unit * 11.5f, Sky);
        graphics.DrawText(Texts.Show("goodnight.title"), new Vector2(width / 2f, height * 0.6f), unit * 9, Moon, width * 0.9f);
        graphics.DrawText(Texts.Show("goodnight.over"), new Vector2(width / 2f, height * 0.7f), unit * 4.5f, new Color(1, 1, 1, 0.75f), width * 0.9f);
        if (gesture is null) return;
        var target = Target(width, height);
        // Under the lines above and clear of the circle at the lower right, at every view shape and length of words.
        var clear = 2 * (target.Centre.X - target.Radius * 1.3f - width / 2f);
        TextBlock.Draw(graphics, Texts.Show("goodnight.hold"), new Vector2(width / 2f, height * 0.81f), unit * 3.4f, new Color(1, 1, 1, 0.7f), MathF.Min(width * 0.9f, clear), unit * 8);
        HoldCircle.Draw(graphics, target, gesture.Progress);
    }
}
