using Engine;

namespace Game.Puzzle;

/// <summary>Sets a decoration drifting gently, grows it to full size and makes it tappable once it has settled in.</summary>
public sealed class Destroy : Behaviour
{
    protected override void BeforeFirstFrame()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = new Vector2(Randomness.Range(-1f, 1f), Randomness.Range(-1f, 1f));
            body.GravityScale = Randomness.Range(-0.1f, 0.1f);
        }
        Schedule(ScaleUp, 0.5f);
        Schedule(EnableCollider, 1f);
    }

    private void ScaleUp() => Tween.ScaleTo(Object, Vector3.One, 1f);

    private void EnableCollider()
    {
        if (GetComponent<PolygonCollider>() is { } collider) collider.Enabled = true;
    }
}
