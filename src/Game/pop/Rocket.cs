using Engine;

namespace Game.Minigames;

/// <summary>A rocket of the pop game: it rises slowly with its flame off until a tap launches it.</summary>
public sealed class Rocket : Behaviour
{
    protected override void WhenCreated()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    protected override void BeforeFirstFrame()
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = new Vector2(0, 1.5f) * 2 * PopPace.Now;
    }
}
