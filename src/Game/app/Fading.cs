/*
 * Draws the covering texture on each interface pass, moving its opacity by fadeDir and clamping it
 * to 0 to 1. It starts covered and clears; OnLevelEnded or BeginFade only turns the direction.
 */
using Engine;

namespace Game.App;

/// <summary>Covers the screen with a texture whose opacity moves towards clear or covered at a set speed.</summary>
public sealed class Fading : Behaviour
{
    public Texture? fadeOutTexture;
    public float fadeSpeed = 0.8f;
    private readonly int drawDepth = -1000;
    private float alpha = 1.0f;
    private int fadeDir = -1;

    public float Alpha => alpha;

    protected override void WhenCreated() => OnLevelLoaded();

    protected override void DrawInterface()
    {
        // At speed 0.8 a full fade takes 1 / 0.8 = 1.25 seconds.
        alpha += fadeDir * fadeSpeed * Time.DeltaTime;
        alpha = Math.Clamp(alpha, 0f, 1f);
        InterfacePainter.Color = InterfacePainter.Color.WithAlpha(alpha);
        InterfacePainter.Depth = drawDepth;
        InterfacePainter.DrawTexture(new Rect(0, 0, Screen.Width, Screen.Height), fadeOutTexture);
        // The painter's colour is shared, so full opacity is restored for whatever draws next.
        InterfacePainter.Color = InterfacePainter.Color.WithAlpha(1f);
    }

    public float BeginFade(int direction)
    {
        fadeDir = direction;
        return fadeSpeed;
    }

    public void OnLevelEnded() => fadeDir = 1;

    private void OnLevelLoaded() => fadeDir = -1;
}
