using Engine;

namespace Game.Minigames;

/// <summary>Places an interface label over a world object once the camera has been fitted to the screen.</summary>
public sealed class LabelAbove : Behaviour
{
    public SceneObject? target;
    public float height;

    protected override void BeforeFirstFrame()
    {
        if (target is null || Camera.Main is not { } camera || GetComponent<UiElement>()?.Canvas is not { } canvas) return;
        var screen = camera.WorldToScreenPoint(target.Transform.Position + new Vector3(0, height, 0));
        Transform.LocalPosition = new Vector3(canvas.FromScreen(new Vector2(screen.X, screen.Y)), 0);
    }
}
