/*
 * Turns mouse and touch input into one primary pointer and sends its presses and releases to
 * interface buttons or world objects. DispatchPointer compares the present held state with
 * previousHeld to find the edges; PointerDown picks a target, interface first, and stores it, and
 * PointerUp finishes that press and clears it. KeepPressOut filters the input after a modal
 * overlay, so a leftover press is not taken for a new one.
 */
namespace Engine;

public sealed partial class World
{
    /// <summary>
    /// Id of the touch being followed; negative means none.
    /// </summary>
    private int primaryTouchId = -1;
    private SceneObject? pressedObject;
    private Button? pressedButton;
    private UiElement? pressedElement;
    private Vector2 pressedElementAt;
    private double pressGuardUntil = double.NegativeInfinity;
    private bool keepingPressOut;

    /// <summary>How long after a modal overlay finishes a new press still reaches nothing: the second tap of a double
    /// tap on the overlay's button must not land on what lay beneath it.</summary>
    public const float PressGuardSeconds = 0.3f;

    private InputState ModalFinished(InputState input)
    {
        pressGuardUntil = realTime + PressGuardSeconds;
        return KeepPressOut(input);
    }

    /// <summary>The input as the game and the overlays see it: a press that was down as a modal overlay finished, or
    /// began just after, is kept from them until it is let go.</summary>
    private InputState KeepPressOut(InputState input)
    {
        var pressed = input.Touches.Count > 0 || input.MouseHeld;
        // The guard catches a press by time, and the flag then carries it until release: one begun
        // 0.1 seconds after the overlay finished stays out even when held past 0.3 seconds.
        keepingPressOut = pressed && (keepingPressOut || realTime < pressGuardUntil);
        if (!keepingPressOut) return input;
        // Position, back, keys and typed text pass through; touches and the held button are not
        // copied.
        pressKeptOut.MousePosition = input.MousePosition;
        pressKeptOut.BackPressed = input.BackPressed;
        pressKeptOut.KeysPressed.Clear();
        pressKeptOut.KeysPressed.AddRange(input.KeysPressed);
        pressKeptOut.Typed.Clear();
        pressKeptOut.Typed.AddRange(input.Typed);
        return pressKeptOut;
    }

    private void DispatchPointer(bool heldByOverlay)
    {
        var input = InputNow;
        var (nowHeld, position) = heldByOverlay ? (false, input.MousePosition) : ReadPrimary(input);
        PrimaryPointer = position;
        PointerWentDown = nowHeld && !previousHeld;
        var wentUp = !nowHeld && previousHeld;
        // Updated before an overlay can block the press, so a blocked press does not count as new
        // in a later frame while it is held.
        previousHeld = nowHeld;
        PointerHeld = nowHeld;
        if (PointerWentDown && OverlayBlocks(position)) PointerWentDown = false;
        PressTakenByInterface = false;
        if (PointerWentDown) PointerDown(position);
        if (wentUp) PointerUp(position);
    }

    private bool OverlayBlocks(Vector2 position)
    {
        foreach (var overlay in Overlays)
            if (overlay.Blocks(position)) return true;
        return false;
    }

    private (bool Held, Vector2 Position) ReadPrimary(InputState input)
    {
        if (input.Touches.Count == 0)
        {
            if (primaryTouchId < 0) return (input.MouseHeld, input.MousePosition);
            // The last finger has lifted: this reports a release at the last known position, and
            // the mouse is read again from the next call.
            primaryTouchId = -1;
            return (false, PrimaryPointer);
        }
        if (primaryTouchId >= 0)
        {
            foreach (var touch in input.Touches)
                if (touch.Id == primaryTouchId) return (true, touch.Position);
            // The followed finger is gone but others remain; the id is kept, so none of them takes
            // over until the touch list is empty.
            return (false, PrimaryPointer);
        }
        // A held mouse press is ended first; the touch is adopted on the next call, giving a
        // release before the new press.
        if (previousHeld) return (false, PrimaryPointer);
        primaryTouchId = input.Touches[0].Id;
        return (true, input.Touches[0].Position);
    }

    private void PointerDown(Vector2 screen)
    {
        pressedObject = null;
        pressedButton = null;
        pressedElement = UiElementAt(screen);
        if (pressedElement is not null)
        {
            // An element takes the press even when it has no usable button, so objects behind it
            // get nothing.
            PressTakenByInterface = true;
            // Kept to cancel the element's own motion at release: if the centre moved from 100 to
            // 140 and the finger lifts at 105, the point tested is 145.
            pressedElementAt = pressedElement.ScreenCentre;
            pressedButton = ButtonOf(pressedElement);
            if (pressedButton is not null) pressedButton.Pressed = true;
            return;
        }
        if (MainCamera is not { } camera) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var hit = Physics.ColliderAt(new Vector2(world.X, world.Y));
        if (hit is null) return;
        pressedObject = hit.Object;
        foreach (var c in hit.Object.Components.ToArray())
            if (c is Behaviour b && b.IsActiveAndEnabled) b.WhenPointerDown();
    }

    private void PointerUp(Vector2 screen)
    {
        if (pressedButton is { } button)
        {
            button.Pressed = false;
            var element = pressedElement;
            pressedButton = null;
            pressedElement = null;
            // A tap ends on its button wherever the button went meanwhile: a finger does not follow a moving button,
            // but sliding off it still cancels.
            if (element is not null && !button.IsDestroyed && button.Object.ActiveInHierarchy && button.Interactable
                && element.ContainsScreenPoint(screen + element.ScreenCentre - pressedElementAt))
                button.Click();
            return;
        }
        pressedElement = null;
        var target = pressedObject;
        pressedObject = null;
        // The release goes to the pressed object wherever the pointer now is, unless that object
        // has been destroyed or deactivated.
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return;
        foreach (var c in target.Components.ToArray())
            if (c is Behaviour b && b.IsActiveAndEnabled) b.WhenPointerUp();
    }

    /// <summary>The topmost interface element under a screen point that takes taps.</summary>
    public UiElement? UiElementAt(Vector2 screen)
    {
        var objects = Flat();
        // Canvas elements are drawn in flat order, so walking it backwards meets the topmost one
        // first.
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
                if (c is UiElement { Enabled: true, TakesTaps: true } element && element.ContainsScreenPoint(screen)) return element;
        }
        return null;
    }

    private static Button? ButtonOf(UiElement element)
    {
        // The nearest button upwards decides; if it is not interactable the search ends with null
        // rather than trying a higher one.
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<Button>() is { } button) return button.Interactable ? button : null;
        return null;
    }
}
