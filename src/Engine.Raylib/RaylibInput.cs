using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Reads the mouse, touch points, back key and keys each frame, in pixels of the game view.</summary>
public sealed class RaylibInput : IDisposable
{
    private readonly RawPointer raw = new();
    private readonly PointerTranslator translator;
    private readonly IButtonEdges? buttonEdges;
    private readonly List<PointerEdge> unseen = [];

    /// <param name="mouseAsTouch">Deliver the mouse as a single finger, so the game behaves as on a touch device.</param>
    /// <param name="confinePointer">Keep the pointer inside the window, as lock mode does.</param>
    public RaylibInput(bool mouseAsTouch, bool confinePointer = false)
    {
        translator = new PointerTranslator(mouseAsTouch);
        buttonEdges = IButtonEdges.Open(confinePointer);
    }

    public InputState Read(Letterbox box)
    {
        raw.Clear();
        ReadPointer();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++) raw.Touches.Add(new Touch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            raw.KeysPressed.Add(ToKey(key));
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            if (typed <= char.MaxValue) raw.Typed.Add((char)typed);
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

    private void ReadPointer()
    {
        buttonEdges?.Drain(raw.Edges);
        if (buttonEdges?.Now is var (held, position))
        {
            raw.MouseHeld = held;
            raw.Mouse = position;
            return;
        }
        raw.Mouse = Raylib.GetMousePosition();
        raw.MouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (buttonEdges is not null) return;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) raw.Edges.Add(new PointerEdge(true, raw.Mouse));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) raw.Edges.Add(new PointerEdge(false, raw.Mouse));
    }

    /// <summary>Drops the presses reported while the window was not shown: they were made on something else.</summary>
    public void DropUnseen()
    {
        buttonEdges?.Drain(unseen);
        unseen.Clear();
    }

    public void Dispose() => buttonEdges?.Dispose();
}
