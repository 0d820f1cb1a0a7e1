namespace Engine;

/// <summary>The pointer, touches, back key and keyboard as this frame sees them.</summary>
public static class Input
{
    public static Vector2 MousePosition => World.Current.InputNow.MousePosition;

    public static int TouchCount => World.Current.InputNow.Touches.Count;

    public static Touch GetTouch(int index) => World.Current.InputNow.Touches[index];

    /// <summary>The primary pointer: the first touch while there is one, else the mouse.</summary>
    public static Vector2 PointerPosition => World.Current.PrimaryPointer;

    /// <summary>The primary pointer went down during this frame.</summary>
    public static bool PointerWentDown => World.Current.PointerWentDown;

    public static bool PointerHeld => World.Current.PointerHeld;

    /// <summary>This frame's press went to an interface element, which takes it from the world beneath.</summary>
    public static bool PressTakenByInterface => World.Current.PressTakenByInterface;

    public static bool BackKeyDown => World.Current.InputNow.BackPressed;

    /// <summary>Keys that went down during this frame; none while an overlay holds the game.</summary>
    public static IReadOnlyList<Key> KeysPressed => World.Current.InputNow.KeysPressed;
}
