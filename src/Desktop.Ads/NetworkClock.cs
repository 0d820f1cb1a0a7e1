using Engine;

namespace Desktop.Ads;

/// <summary>Delivers the desktop networks' answers once their wait is over. The wait is counted in the frame time the
/// host steps the world by, so a seeded run replays to the frame, and it runs on while an ad holds the game, as a
/// real network's would. As an overlay it runs first in every frame, so the answers reach their handlers before any
/// game code runs.</summary>
public sealed class NetworkClock : Overlay
{
    private const double Epsilon = 1e-6;

    private readonly List<(double Due, Action Then)> waiting = [];
    private readonly List<(double Due, Action Then)> due = [];
    private double now;

    public int Waiting => waiting.Count;

    /// <summary>Runs <paramref name="then"/> in the first frame that ends the wait; a zero wait means the next frame.</summary>
    public void After(TimeSpan wait, Action then) => waiting.Add((now + wait.TotalSeconds, then));

    public override bool Blocks(Vector2 screen) => false;

    public override void Update(float realSeconds, InputState input)
    {
        now += realSeconds;
        // Only what was due when the frame began: an answer that asks for another wait gets it in a later frame.
        due.Clear();
        foreach (var entry in waiting)
            if (entry.Due <= now + Epsilon) due.Add(entry);
        if (due.Count == 0) return;
        waiting.RemoveAll(entry => entry.Due <= now + Epsilon);
        foreach (var (_, then) in due.OrderBy(entry => entry.Due)) then();
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height) { }
}
