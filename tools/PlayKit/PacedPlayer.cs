using Engine;

namespace PlayKit;

/// <summary>A player for frames that are measured: it taps and drags at random over the whole view at a steady
/// pace, a gesture every half second or so, filling the pointer of each frame's input and allocating nothing; the
/// caller runs the frame.</summary>
public sealed class PacedPlayer
{
    private readonly Random random;
    private readonly Vector2 view;
    private int idleFrames = 30;
    private int dragFrame;
    private int dragLength;
    private Vector2 dragFrom;
    private Vector2 dragTo;
    private bool pressed;

    public PacedPlayer(int seed, Vector2 view)
    {
        random = new Random(seed);
        this.view = view;
    }

    public void Next(InputState input)
    {
        if (pressed)
        {
            if (dragFrame++ < dragLength) input.MousePosition = Vector2.Lerp(dragFrom, dragTo, dragFrame / (float)dragLength);
            else pressed = input.MouseHeld = false;
            return;
        }
        if (idleFrames-- > 0) return;
        idleFrames = random.Next(15, 45);
        dragFrom = RandomPoint();
        var drags = random.Next(3) == 0;
        dragTo = drags ? RandomPoint() : dragFrom;
        dragLength = drags ? random.Next(10, 30) : 1;
        dragFrame = 0;
        pressed = input.MouseHeld = true;
        input.MousePosition = dragFrom;
    }

    private Vector2 RandomPoint() => new(random.NextSingle() * view.X, random.NextSingle() * view.Y);
}
