/*
 * Makes a scene's main camera, tagged as such, with the AudioSource that the menu and the puzzle
 * pieces play sounds through.
 */
using Engine;

namespace Game.Scenes;

/// <summary>The pieces every scene is made of.</summary>
public static class SceneKit
{
    public static Camera Camera(float orthographicSize = 5f)
    {
        var o = new SceneObject("Main Camera") { Tag = Engine.Camera.MainTag };
        o.Transform.Position = new Vector3(0, 0, -10);
        var camera = o.Add<Camera>();
        camera.OrthographicSize = orthographicSize;
        o.Add<AudioSource>();
        return camera;
    }
}
