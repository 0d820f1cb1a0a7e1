using Engine;

namespace Game.Parents;

/// <summary>The one way past a toddler: whatever leaves the game asks here, and runs only once a grown-up has passed the gate.</summary>
public static class ParentGate
{
    public static GateOverlay? Shown => World.Current.Overlays.OfType<GateOverlay>().FirstOrDefault(g => !g.Finished);

    /// <summary>Shows the gate; <paramref name="passed"/> runs if it is passed. While a gate is up, another ask is dropped.</summary>
    public static void Ask(Action passed)
    {
        if (Shown is not null) return;
        World.Current.Overlays.Add(new GateOverlay(passed, Input.PointerPosition, Screen.Width, Screen.Height));
    }
}
