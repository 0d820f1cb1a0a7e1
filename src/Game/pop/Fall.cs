using System.Collections;
using Engine;

namespace Game.Minigames;

/// <summary>A falling fruit of the pop game; a tap splashes it, after which it fades away.</summary>
public sealed class Fall : Behaviour
{
    public Sprite[]? splashSprites;
    public SpriteRenderer? spriteRenderer;
    private PolygonCollider? polygonCollider2D;

    protected override void BeforeFirstFrame()
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = new Vector2(0, -1.5f) * 2 * PopPace.Now;
        polygonCollider2D = GetComponent<PolygonCollider>();
    }

    /// <summary>Turns the fruit into its splash; false when the fruit's sprite names no splash, which leaves it as it is.</summary>
    public bool SplashMe()
    {
        if (polygonCollider2D is null || spriteRenderer is null) return false;
        polygonCollider2D.Enabled = false;
        spriteRenderer.SortingOrder = 3;
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Vector2.Zero;
        Tween.ScaleFrom(Object, Vector3.Zero, 0.2f);
        if (!int.TryParse(spriteRenderer.Sprite?.Name, out var n) || splashSprites is null || n < 1 || n > splashSprites.Length) return false;
        spriteRenderer.Sprite = splashSprites[n - 1];
        StartSequence(FadeOut());
        return true;
    }

    private IEnumerator FadeOut()
    {
        var colour = spriteRenderer?.Color ?? Color.White;
        yield return Wait.For(1f);
        var alpha = colour.A;
        while (alpha > 0)
        {
            alpha -= 0.05f;
            if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = colour.WithAlpha(alpha);
            yield return Wait.For(0.15f);
        }
    }
}
