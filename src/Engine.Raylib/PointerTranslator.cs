namespace Engine.RaylibBackend;

/// <summary>Turns the devices' reports into one frame's input for the game, so that no press is lost: each change of the
/// button is shown for at least one frame, in order, at the place it happened. A press and release between two frames
/// become a press this frame and a release the next.</summary>
public sealed class PointerTranslator
{
    private readonly InputState state = new();
    private readonly Queue<PointerEdge> pending = new();
    private readonly bool mouseAsTouch;
    private bool held;

    /// <param name="mouseAsTouch">Deliver the mouse as a single finger, so the game behaves as on a touch device.</param>
    public PointerTranslator(bool mouseAsTouch) => this.mouseAsTouch = mouseAsTouch;

    public InputState Translate(RawPointer raw, Letterbox box)
    {
        foreach (var edge in raw.Edges) pending.Enqueue(edge);
        var position = NextPosition(raw);
        state.MousePosition = box.ToView(position);
        state.MouseHeld = held && !mouseAsTouch;
        state.Touches.Clear();
        if (mouseAsTouch)
        {
            if (held) state.Touches.Add(new Touch(0, state.MousePosition));
        }
        // On a desktop the library reports the pressed mouse as touch point 0; that is the mouse, not a finger.
        else if (raw.Touches is not [var only] || only.Position != raw.Mouse)
        {
            foreach (var touch in raw.Touches) state.Touches.Add(touch with { Position = box.ToView(touch.Position) });
        }
        state.BackPressed = raw.BackPressed;
        state.KeysPressed.Clear();
        state.KeysPressed.AddRange(raw.KeysPressed);
        state.Typed.Clear();
        state.Typed.AddRange(raw.Typed);
        return state;
    }

    private Vector2 NextPosition(RawPointer raw)
    {
        // One change a frame; an edge that changes nothing (a release never pressed, a repeated press) is dropped.
        while (pending.TryDequeue(out var edge))
        {
            if (edge.Down == held) continue;
            held = edge.Down;
            return edge.Position;
        }
        // With every reported edge shown, the device's state wins, so a change no edge reported is not missed.
        held = raw.MouseHeld;
        return raw.Mouse;
    }
}
