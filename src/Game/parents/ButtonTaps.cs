using Engine;

namespace Game.Parents;

/// <summary>Finds which of a screen's buttons was tapped from the raw input: pressed on one and released on the same one.
/// A press with more than one finger taps nothing.</summary>
public sealed class ButtonTaps
{
    private bool wasHeld;
    private int pressed = -1;
    private Vector2 last;

    /// <summary>The index of the button this frame's release completes a tap on, or −1.</summary>
    public int Tapped(InputState input, IReadOnlyList<Rect> buttons)
    {
        var held = input.Touches.Count > 0 || input.MouseHeld;
        if (held) last = input.Touches.Count > 0 ? input.Touches[0].Position : input.MousePosition;
        var tapped = -1;
        if (held && input.Touches.Count > 1) pressed = -1;
        else if (held && !wasHeld) pressed = IndexAt(buttons, last);
        else if (!held && wasHeld)
        {
            if (pressed >= 0 && IndexAt(buttons, last) == pressed) tapped = pressed;
            pressed = -1;
        }
        wasHeld = held;
        return tapped;
    }

    private static int IndexAt(IReadOnlyList<Rect> buttons, Vector2 point)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].Contains(point)) return i;
        return -1;
    }
}
