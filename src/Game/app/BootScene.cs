/*
 * Installs the parent controls on the current world, then sets up a camera and a script that loads
 * scene 1 at once.
 */
using Engine;
using Game.App;
using Game.Parents;

namespace Game.Scenes;

/// <summary>Scene 0: moves on to the start-up scene.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        ParentControls.Install(World.Current);
        var camera = SceneKit.Camera();
        camera.Background = Color.FromHex(0x7fc6ec);
        new SceneObject("PreInitializing").Add<PreInitializingScript>();
    }
}
