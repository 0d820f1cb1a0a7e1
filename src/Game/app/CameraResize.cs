/*
 * Widens the camera's view on narrow screens, then stretches the background to fill it. The aspect
 * and left edge are recorded only while still 0, so later scenes reuse the first values.
 */
using Engine;

namespace Game.App;

/// <summary>Fits the camera and the background sprite to the screen and records the shared screen values.</summary>
public sealed class CameraResize : Behaviour
{
    public float aspect;
    public SceneObject? background;
    private Camera? cam;

    protected override void WhenCreated()
    {
        cam = Camera.Main;
        if (StaticArrays.aspect == 0) StaticArrays.aspect = (float)Screen.Width / Screen.Height;
        aspect = StaticArrays.aspect;
        // Narrower screens get a larger view: the factor is about 1.10 at 1.6 and 1.30 at 4:3.
        if (cam is not null && aspect <= 1.6f) cam.OrthographicSize *= aspect * -0.749f + 2.298f;
        Resize();
    }

    private void Resize()
    {
        var renderer = background?.GetComponent<SpriteRenderer>();
        if (renderer is null || cam is null) return;
        var h = cam.OrthographicSize;
        var size = renderer.Sprite?.Size ?? Vector2.One;
        background!.Transform.LocalScale = new Vector3(2f * h * aspect / size.X, 2f * h / size.Y, 1f);
        if (StaticArrays.leftX == 0) StaticArrays.leftX = 2.0f - cam.OrthographicSize * cam.Aspect;
    }
}
