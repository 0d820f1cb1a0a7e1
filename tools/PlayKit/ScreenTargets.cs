using Engine;

namespace PlayKit;

/// <summary>Where the things that react to the pointer are on screen: colliders and interface buttons.</summary>
public static class ScreenTargets
{
    /// <summary>The quit dialog's "yes", which a player that must not ask to quit leaves alone.</summary>
    public const string QuitYes = "Yes";

    public static List<(string Name, Vector2 Screen)> Interactive(World world)
    {
        var found = new List<(string, Vector2)>();
        var camera = Camera.Main;
        foreach (var o in world.AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
            {
                if (c is Collider { Enabled: true } collider && camera is not null)
                    found.Add((o.Name, ToScreen(camera, collider.Transform.Position + new Vector3(collider.Offset, 0))));
                else if (c is UiElement { Enabled: true, TakesTaps: true } element && HasButton(o))
                    found.Add((o.Name, element.ScreenCentre));
            }
        }
        return found;
    }

    /// <summary>The active interface element of the object with this name, if it is shown.</summary>
    public static UiElement? Element(World world, string name)
    {
        foreach (var o in world.AllObjects())
            if (o.Name == name && o.ActiveInHierarchy && o.GetComponent<UiElement>() is { Enabled: true } element) return element;
        return null;
    }

    public static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector2 ToScreen(Vector3 world) => Camera.Main is { } camera ? ToScreen(camera, world) : Vector2.Zero;

    private static bool HasButton(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<Button>() is not null) return true;
        return false;
    }
}
