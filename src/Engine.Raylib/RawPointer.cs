namespace Engine.RaylibBackend;

/// <summary>What the devices reported since the last frame, in window pixels: the button's edges in the order they
/// happened, its state and the cursor now, the touch points now, and the keys pressed.</summary>
public sealed class RawPointer
{
    public List<PointerEdge> Edges { get; } = [];
    public bool MouseHeld { get; set; }
    public Vector2 Mouse { get; set; }
    public List<Touch> Touches { get; } = [];
    public bool BackPressed { get; set; }
    public List<Key> KeysPressed { get; } = [];
    public List<char> Typed { get; } = [];

    public void Clear()
    {
        Edges.Clear();
        Touches.Clear();
        BackPressed = false;
        KeysPressed.Clear();
        Typed.Clear();
    }
}
