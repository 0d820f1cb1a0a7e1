/*
 * Simulates bursts of particles. The first Advance emits Count of them at the object's position,
 * and with Loop set another burst follows each time age reaches Duration. The same call then ages,
 * moves and slows the live particles and removes the expired ones; Particles exposes what is left.
 */
namespace Engine;

/// <summary>A burst of sprite particles that fly out, shrink and fade.</summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> particles = [];
    private float age;
    /// <summary>
    /// Limits a system that does not loop to one burst. A clone does not receive it, so the clone
    /// emits its own.
    /// </summary>
    private bool emitted;

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 20;
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public float Speed { get; set; } = 3f;
    public float Size { get; set; } = 0.5f;
    public Color StartColor { get; set; } = Color.White;
    public int SortingOrder { get; set; } = 10;

    internal IReadOnlyList<Particle> Particles => particles;

    internal void Advance(float deltaTime)
    {
        age += deltaTime;
        if (!emitted || (Loop && age >= Duration))
        {
            // Restarts from zero and drops the excess: with Duration 1 and age 1.02, the next
            // burst is a full second away.
            if (Loop && age >= Duration) age = 0;
            Emit();
        }
        // Runs backwards so that RemoveAt shifts only entries already handled. Particles emitted
        // in this call take their first step here too.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Life -= deltaTime;
            if (p.Life <= 0) { particles.RemoveAt(i); continue; }
            p.Position += p.Velocity * deltaTime;
            p.Velocity *= 1f - 1.5f * deltaTime;
            p.Spin += p.SpinSpeed * deltaTime;
            // Particle is a struct, so p is a copy and must be stored back.
            particles[i] = p;
        }
    }

    private void Emit()
    {
        emitted = true;
        var origin = Transform.Position;
        for (var i = 0; i < Count; i++)
        {
            var angle = Randomness.Range(0f, MathF.Tau);
            var speed = Speed * Randomness.Range(0.4f, 1f);
            var life = Duration * Randomness.Range(0.6f, 1f);
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0),
                Life = life,
                MaxLife = life,
                Size = Size * Randomness.Range(0.6f, 1.2f),
                SpinSpeed = Randomness.Range(-360f, 360f),
            });
        }
    }

    internal struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Life;
        /// <summary>
        /// Life at birth, kept so that Life / MaxLife gives the fraction left.
        /// </summary>
        public float MaxLife;
        public float Size;
        public float Spin;
        public float SpinSpeed;
    }

    internal override Component CopyForClone() => new ParticleSystem
    {
        Sprite = Sprite,
        Count = Count,
        Duration = Duration,
        Loop = Loop,
        Speed = Speed,
        Size = Size,
        StartColor = StartColor,
        SortingOrder = SortingOrder,
    };
}
