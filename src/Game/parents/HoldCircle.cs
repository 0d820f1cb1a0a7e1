using Engine;

namespace Game.Parents;

/// <summary>The circle a grown-up holds: a white button in a bold ring that fills clockwise as it is held.</summary>
public static class HoldCircle
{
    private static readonly Color Track = new(1, 1, 1, 0.3f);
    private static readonly Color Fill = Color.FromHex(0xFFC531);
    private static readonly Color Face = Color.FromHex(0xF4F6FA);
    private static readonly Color Mark = Color.FromHex(0x3B4A63);

    public static void Draw(IGraphicsBackend graphics, (Vector2 Centre, float Radius) target, float progress)
    {
        var (centre, radius) = target;
        Painter.Ring(graphics, centre, radius * 1.05f, radius * 1.35f, 1f, Track);
        Painter.Ring(graphics, centre, radius * 1.05f, radius * 1.35f, progress, Fill);
        Painter.Disc(graphics, centre, radius, progress >= 1f ? Fill : Face);
        Painter.Disc(graphics, centre, radius * 0.3f, Mark);
    }
}
