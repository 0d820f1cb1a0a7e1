/*
 * Checks how CameraResize fits the camera and background to the screen and which values it leaves
 * in the static StaticArrays. Host sets the screen size, then Fit builds a camera and a background
 * and adds the component. Since StaticArrays keeps its first values, each test needs them unset
 * when it starts.
 */
using Engine;
using Game.App;

namespace Game.Tests.App;

public sealed class ScreenFittingTests
{
    private static readonly Sprite Backdrop = new("bg", new Texture("bg", null, 1920, 1080));

    /// <summary>
    /// CameraResize goes on last, with its background set, because the tests read the results
    /// straight after this call without running a frame.
    /// </summary>
    private static (Camera Camera, SceneObject Background) Fit(HeadlessHost host, bool withRenderer = true)
    {
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainTag };
        var camera = cameraObject.Add(new Camera { OrthographicSize = 5 });
        var background = new SceneObject("Background");
        if (withRenderer) background.Add(new SpriteRenderer { Sprite = Backdrop });
        cameraObject.Add(new CameraResize { background = background });
        return (camera, background);
    }

    private static HeadlessHost Host(int width, int height)
    {
        var host = GameHost.Create(width, height);
        host.World.Resize(width, height);
        return host;
    }

    /// <summary>
    /// Growth stops just above 1.6: 1280x800 is enlarged while 1610x1000 keeps size 5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.7778f, 5f)]
    [InlineData(1024, 768, 1.3333f, 5f * 1.2993f)]
    [InlineData(1280, 800, 1.6f, 5f * 1.0996f)]
    [InlineData(1610, 1000, 1.61f, 5f)]
    public void The_camera_grows_only_on_screens_up_to_16_by_10(int width, int height, float aspect, float size)
    {
        var host = Host(width, height);
        var (camera, background) = Fit(host);

        Assert.Equal(aspect, StaticArrays.aspect, 3);
        Assert.Equal(size, camera.OrthographicSize, 3);
        // The 1920x1080 backdrop measures 19.2 by 10.8 units at 100 pixels per unit. At size 5 and
        // aspect 1.7778 both scales come to about 0.926, which just fills the view.
        Assert.Equal(2 * size * StaticArrays.aspect / 19.2f, background.Transform.LocalScale.X, 3);
        Assert.Equal(2 * size / 10.8f, background.Transform.LocalScale.Y, 3);
        Assert.Equal(2.0f - camera.OrthographicSize * camera.Aspect, StaticArrays.leftX, 3);
    }

    [Fact]
    public void A_later_scene_keeps_the_first_values_and_a_background_without_renderer_sets_no_left_x()
    {
        var host = Host(1024, 768);
        var (camera, _) = Fit(host, withRenderer: false);
        Assert.Equal(5f * 1.2993f, camera.OrthographicSize, 3);
        Assert.Equal(0f, StaticArrays.leftX);

        // The screen is now 16:9, yet the aspect must stay at the first scene's 1.3333.
        host.World.Resize(1920, 1080);
        Fit(host);
        Assert.Equal(1.3333f, StaticArrays.aspect, 3);
        var first = StaticArrays.leftX;
        Fit(host);
        Assert.Equal(first, StaticArrays.leftX);
    }
}
