namespace Engine.RaylibBackend;

/// <summary>Keeps the device's mix under full scale however many sounds start at once (three fly-in whooshes and an
/// engine together add up past it): the gain drops at once to what the loudest sample needs, so nothing clips, and
/// comes back smoothly. It runs on the audio thread for every buffer, so it allocates nothing.</summary>
public sealed class MixLimiter(int framesPerSecond, int channels)
{
    /// <summary>-1 dBFS, where the mix is held.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>Seconds for the gain to come most of the way back after a peak.</summary>
    public const float ReleaseSeconds = 0.2f;

    // Within 0.001 dB of 1 the gain counts as back, and the mix is passed on as it is.
    private const float Settled = 1e-4f;

    private readonly float keptPerFrame = MathF.Exp(-1f / (ReleaseSeconds * framesPerSecond));

    // How far under 1 the gain is, kept rather than the gain itself: its fading stays exact in float all the way back.
    private float reduction;

    public float Gain => 1f - reduction;

    /// <summary>Limits a buffer of interleaved frames in place.</summary>
    public void Process(Span<float> interleaved)
    {
        for (var frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(interleaved[frame + c]));
            var needed = peak > Ceiling ? 1f - Ceiling / peak : 0f;
            reduction = MathF.Max(needed, reduction * keptPerFrame);
            if (reduction < Settled)
            {
                reduction = 0f;
                continue;
            }
            var gain = 1f - reduction;
            for (var c = 0; c < channels; c++) interleaved[frame + c] *= gain;
        }
    }
}
