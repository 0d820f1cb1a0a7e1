using Engine;
using Game.App;

namespace Game.Parents;

/// <summary>Counts play in game time, which stands still while an ad, the gate or the goodnight screen holds the game,
/// and brings up the goodnight screen when the parent's limit is reached. It counts again from zero once a grown-up
/// leaves the goodnight screen or the limit is changed.</summary>
public sealed class PlayClock : Overlay
{
    /// <summary>Seconds of play counted; a double, as a float adding frame times drifts by seconds over an hour.</summary>
    public double Played { get; private set; }

    public static PlayClock? Of(World world) => world.Overlays.OfType<PlayClock>().FirstOrDefault();

    public void Restart() => Played = 0;

    public override bool Blocks(Vector2 screen) => false;

    public override void Update(float realSeconds, InputState input)
    {
        var limit = GameSettings.Current.PlayTimeLimitMinutes * 60.0;
        if (limit <= 0) return;
        Played += Time.DeltaTime;
        if (Played < limit || World.Current.Overlays.Exists(o => o is GoodnightOverlay { Finished: false })) return;
        World.Current.Overlays.Add(new GoodnightOverlay(Restart));
        Trace.Write("goodnight", ("what", "shown"), ("played", Played));
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height) { }
}
