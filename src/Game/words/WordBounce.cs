using Engine;

namespace Game.Minigames;

/// <summary>Makes a word's vehicle and its letter hop while the word plays, so a tap shows even with the sound off.
/// The last hop always lands, and both come to rest exactly where they stood.</summary>
public sealed class WordBounce : Behaviour
{
    public const float HopSeconds = 0.35f;
    public const float HopHeight = 0.35f;

    /// <summary>The letter over the vehicle, an interface element that hops the same distance on screen.</summary>
    public Transform? label;

    private Vector3 restingAt;
    private Vector3 labelRestingAt;
    private float hopping = -1f;
    private float hopsFor;

    public bool Hopping => hopping >= 0;

    public void Bounce(float seconds)
    {
        if (!Hopping)
        {
            restingAt = Transform.Position;
            labelRestingAt = label?.LocalPosition ?? Vector3.Zero;
        }
        hopping = 0;
        hopsFor = MathF.Max(1, MathF.Ceiling(seconds / HopSeconds)) * HopSeconds;
    }

    protected override void EveryFrame()
    {
        if (!Hopping) return;
        hopping += Time.DeltaTime;
        var lift = hopping >= hopsFor ? 0f : HopHeight * MathF.Abs(MathF.Sin(MathF.PI * hopping / HopSeconds));
        Transform.Position = restingAt + new Vector3(0, lift, 0);
        if (label is not null) label.LocalPosition = labelRestingAt + new Vector3(0, lift * CanvasUnitsPerWorldUnit(), 0);
        if (hopping >= hopsFor) hopping = -1f;
    }

    private float CanvasUnitsPerWorldUnit()
    {
        var canvas = label?.Object.GetComponent<UiElement>()?.Canvas;
        return canvas is not null && Camera.Main is { } camera ? canvas.Height / (2 * camera.OrthographicSize) : 0f;
    }
}
