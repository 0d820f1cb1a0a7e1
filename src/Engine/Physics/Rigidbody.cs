namespace Engine;

/// <summary>Moves its object by a velocity in the x-y plane under scaled gravity.</summary>
public sealed class Rigidbody : Component
{
    public const float Gravity = -9.81f;

    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1f;

    internal void Advance(float deltaTime)
    {
        Velocity += new Vector2(0, Gravity * GravityScale * deltaTime);
        Transform.Position += new Vector3(Velocity * deltaTime, 0);
    }

    internal override Component CopyForClone() => new Rigidbody { Velocity = Velocity, GravityScale = GravityScale };
}
