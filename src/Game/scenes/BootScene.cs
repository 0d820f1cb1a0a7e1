/*
 * Builds a camera over a plain background and one object whose PreInitializingScript does the
 * scene's work.
 */
using Engine;
using Game.App;

namespace Game.Scenes;

/// <summary>Scene 0: moves on to the start-up scene.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        var camera = SceneKit.Camera();
        camera.Background = Color.FromHex(0x7fc6ec);
        new SceneObject("PreInitializing").Add<PreInitializingScript>();
    }
}
