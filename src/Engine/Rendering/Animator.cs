/*
 * Turns accumulated time into an index into Frames and puts that sprite on the target renderer at
 * each Advance.
 */
namespace Engine;

/// <summary>Cycles a renderer through frames while enabled.</summary>
public sealed class Animator : Component
{
    private float elapsed;

    public bool Enabled { get; set; } = true;
    public SpriteRenderer? Target { get; set; }
    public Sprite[] Frames { get; set; } = [];
    public float FramesPerSecond { get; set; } = 12f;

    internal void Advance(float deltaTime)
    {
        if (!Enabled || Target is null || Frames.Length == 0) return;
        elapsed += deltaTime;
        // The remainder wraps the cycle: with 4 frames at 12 per second, 0.5 s gives 6, and 6 % 4
        // picks frame 2.
        Target.Sprite = Frames[(int)(elapsed * FramesPerSecond) % Frames.Length];
        Target.Enabled = true;
    }

    internal override Component CopyForClone() => new Animator { Enabled = Enabled, Target = Target, Frames = Frames, FramesPerSecond = FramesPerSecond };
}
