using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Reads the mouse, touch points and back key each frame, in pixels of the game view.</summary>
public sealed class RaylibInput
{
    private readonly InputState state = new();
    private readonly bool mouseAsTouch;

    /// <param name="mouseAsTouch">Deliver the mouse as a single finger, so the game behaves as on a touch device.</param>
    public RaylibInput(bool mouseAsTouch) => this.mouseAsTouch = mouseAsTouch;

    public InputState Read(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.MousePosition = box.ToView(mouse);
        state.MouseHeld = held && !mouseAsTouch;
        state.Touches.Clear();
        if (mouseAsTouch)
        {
            if (held) state.Touches.Add(new Touch(0, state.MousePosition));
        }
        else
        {
            ReadTouches(box, mouse);
        }
        state.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Back);
        return state;
    }

    private void ReadTouches(Letterbox box, Vector2 mouse)
    {
        var count = Raylib.GetTouchPointCount();
        // On a desktop the library reports the pressed mouse as touch point 0; that is the mouse, not a finger.
        if (count == 1 && Raylib.GetTouchPosition(0) == mouse) return;
        for (var i = 0; i < count; i++)
            state.Touches.Add(new Touch(Raylib.GetTouchPointId(i), box.ToView(Raylib.GetTouchPosition(i))));
    }
}
