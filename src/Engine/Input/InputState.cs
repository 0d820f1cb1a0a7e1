namespace Engine;

/// <summary>What the host read from its devices for one frame.</summary>
public sealed class InputState
{
    public Vector2 MousePosition { get; set; }
    public bool MouseHeld { get; set; }
    public List<Touch> Touches { get; } = [];

    /// <summary>The device's back key went down since the last frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Keys that went down since the last frame, in the order they were pressed.</summary>
    public List<Key> KeysPressed { get; } = [];

    /// <summary>Characters typed since the last frame, as the keyboard's own layout makes them: a Russian keyboard
    /// types Cyrillic, a German one ä, ö and ü, on the same keys.</summary>
    public List<char> Typed { get; } = [];
}

/// <summary>One finger on the screen, in pixels of the game view.</summary>
public readonly record struct Touch(int Id, Vector2 Position);
