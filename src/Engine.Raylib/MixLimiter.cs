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

    private readonly float releaseStep = 1f - MathF.Exp(-1f / (ReleaseSeconds * framesPerSecond));
    private float gain = 1f;

    public float Gain => gain;

    /// <summary>Limits a buffer of interleaved frames in place.</summary>
    public void Process(Span<float> interleaved)
    {
        for (var frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(interleaved[frame + c]));
            var allowed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = MathF.Min(allowed, gain + (1f - gain) * releaseStep);
            if (gain == 1f) continue;
            for (var c = 0; c < channels; c++) interleaved[frame + c] *= gain;
        }
    }
}
