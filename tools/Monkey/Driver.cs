using Engine;

namespace Monkey;

/// <summary>Sends input to the headless host one frame at a time, as a mouse or as fingers, and tells the
/// run after every frame and whenever the primary pointer goes down or up.</summary>
internal sealed class Driver(HeadlessHost host, Action afterFrame, Action<Vector2> primaryDown, Action primaryUp) : IHands
{
    private const int PrimaryFinger = 1;
    private readonly List<Touch> fingers = [];
    private bool mouseHeld;
    private Vector2 mousePosition;
    private int primaryTouchId = -1;
    private bool primaryHeld;

    public HeadlessHost Host => host;
    public World World => host.World;

    /// <summary>Drive single presses with a finger rather than the mouse.</summary>
    public bool TouchMode { get; set; }

    public bool Held => mouseHeld || fingers.Count > 0;

    public void Down(Vector2 screen)
    {
        if (TouchMode) Touches([new Touch(PrimaryFinger, screen)]);
        else Mouse(screen, held: true);
    }

    public void Move(Vector2 screen)
    {
        if (fingers.Count > 0) Touches([.. fingers.Select(f => f.Id == fingers[0].Id ? f with { Position = screen } : f)]);
        else Mouse(screen, mouseHeld);
    }

    public void Up()
    {
        if (fingers.Count > 0) Touches([]);
        else Mouse(mousePosition, held: false);
    }

    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up();
    }

    /// <summary>Presses at one point, moves in a few frames to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Down(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up();
    }

    public void Mouse(Vector2 screen, bool held)
    {
        var wasHeld = mouseHeld;
        mousePosition = screen;
        mouseHeld = held;
        Send(() =>
        {
            if (held) host.PressScreen(screen);
            else if (wasHeld) host.Release();
            else host.MoveScreen(screen);
        });
    }

    /// <summary>Puts exactly these fingers on the screen for the next frame.</summary>
    public void Touches(IReadOnlyList<Touch> touches)
    {
        if (touches.Count == 0 && fingers.Count > 0) FollowLastFingerWithMouse();
        fingers.Clear();
        fingers.AddRange(touches);
        Send(() => host.SetTouches([.. touches]));
    }

    /// <summary>The engine reads the release of the last finger at the mouse position, so without this a
    /// finger's tap on a button never clicks in the headless host; the mouse is moved under the finger first.</summary>
    private void FollowLastFingerWithMouse()
    {
        var last = fingers.FirstOrDefault(f => f.Id == primaryTouchId, fingers[0]).Position;
        if (mousePosition == last) return;
        mousePosition = last;
        Send(() => host.MoveScreen(last));
    }

    public void Back() => Send(host.PressBack);

    public void Keys(params Key[] keys) => Send(() => host.PressKeys(keys));

    public void Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Send(() => host.Frame());
        }
    }

    public void RunFor(float seconds)
    {
        var until = host.World.TimeExact + seconds;
        while (host.World.TimeExact < until - 1e-6) Idle();
    }

    /// <summary>Steps frames until the condition holds or this much game time has passed; under a modal
    /// overlay game time stands still, so the frames are counted too.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var until = host.World.TimeExact + maxSeconds;
        var frames = (int)(maxSeconds * 60) * 4 + 60;
        while (!condition())
        {
            if (host.World.TimeExact >= until || frames-- <= 0) return false;
            Idle();
        }
        return true;
    }

    /// <summary>Lets go of everything, as after an event that ended with an exception.</summary>
    public void LetGo()
    {
        if (fingers.Count > 0) Touches([]);
        if (mouseHeld) Mouse(mousePosition, held: false);
    }

    /// <summary>Runs one frame, telling the run first when the primary pointer goes down (so it sees what lies
    /// under it before the game reacts) and afterwards when it goes up, the way the engine picks that pointer.</summary>
    private void Send(Action frame)
    {
        var (held, position) = Primary();
        var wentDown = held && !primaryHeld;
        var wentUp = !held && primaryHeld;
        primaryHeld = held;
        if (wentDown) primaryDown(position);
        frame();
        if (wentUp) primaryUp();
        afterFrame();
    }

    private (bool Held, Vector2 Position) Primary()
    {
        if (fingers.Count == 0)
        {
            primaryTouchId = -1;
            return (mouseHeld, mousePosition);
        }
        if (primaryTouchId >= 0)
        {
            foreach (var finger in fingers)
                if (finger.Id == primaryTouchId) return (true, finger.Position);
            return (false, default);
        }
        if (primaryHeld) return (false, default);
        primaryTouchId = fingers[0].Id;
        return (true, fingers[0].Position);
    }
}
