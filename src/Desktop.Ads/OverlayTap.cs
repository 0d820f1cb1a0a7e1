using Engine;

namespace Desktop.Ads;

/// <summary>Recognises a tap on an overlay's button from the raw input: pressed on it and released on it.</summary>
public sealed class OverlayTap
{
    private bool wasHeld;
    private bool pressedOnTarget;
    private Vector2 lastPosition;

    /// <summary>Whether this frame's input completes a tap on the target; a null target is not on screen.</summary>
    public bool Completed(InputState input, Rect? target)
    {
        var held = input.Touches.Count > 0 || input.MouseHeld;
        if (held) lastPosition = input.Touches.Count > 0 ? input.Touches[0].Position : input.MousePosition;
        var tapped = false;
        if (held && !wasHeld) pressedOnTarget = target?.Contains(lastPosition) ?? false;
        else if (!held && wasHeld)
        {
            tapped = pressedOnTarget && (target?.Contains(lastPosition) ?? false);
            pressedOnTarget = false;
        }
        wasHeld = held;
        return tapped;
    }
}
