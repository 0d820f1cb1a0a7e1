using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Reads the mouse, touch points, back key and keys each frame, in pixels of the game view.</summary>
public sealed class RaylibInput : IDisposable
{
    private readonly RawPointer raw = new();
    private readonly PointerTranslator translator;
    private readonly IButtonEdges? buttonEdges = IButtonEdges.Open();
    private readonly List<bool> rawDowns = [];

    /// <param name="mouseAsTouch">Deliver the mouse as a single finger, so the game behaves as on a touch device.</param>
    public RaylibInput(bool mouseAsTouch) => translator = new PointerTranslator(mouseAsTouch);

    public InputState Read(Letterbox box)
    {
        raw.Clear();
        raw.Mouse = Raylib.GetMousePosition();
        raw.MouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        ReadEdges();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++) raw.Touches.Add(new Touch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            raw.KeysPressed.Add(ToKey(key));
        // The key queue keeps a press released within the same frame, which the held state has already lost.
        raw.BackPressed = raw.KeysPressed.Contains(Key.Escape) || Raylib.IsKeyPressed(KeyboardKey.Back);
        return translator.Translate(raw, box);
    }

    private static Key ToKey(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        _ => Key.Other,
    };

    private void ReadEdges()
    {
        if (buttonEdges is null)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) raw.Edges.Add(new PointerEdge(true, raw.Mouse));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) raw.Edges.Add(new PointerEdge(false, raw.Mouse));
            return;
        }
        rawDowns.Clear();
        buttonEdges.Drain(rawDowns);
        foreach (var down in rawDowns) raw.Edges.Add(new PointerEdge(down, raw.Mouse));
    }

    /// <summary>Drops the presses reported while the window was not shown: they were made on something else, and the
    /// cursor being over the window again now says nothing of where it was then.</summary>
    public void DropUnseen()
    {
        rawDowns.Clear();
        buttonEdges?.Drain(rawDowns);
        rawDowns.Clear();
    }

    public void Dispose() => buttonEdges?.Dispose();
}
