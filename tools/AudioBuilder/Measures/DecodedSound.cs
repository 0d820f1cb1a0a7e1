/*
 * Reads the whole file into one interleaved list, then averages each group of channel samples into
 * a mono sample.
 */
using NVorbis;

namespace AudioBuilder.Measures;

/// <summary>A committed Ogg Vorbis file decoded to mono samples, as the game will play it.</summary>
public sealed record DecodedSound(float[] Samples, int SampleRate)
{
    public static DecodedSound Read(string oggPath)
    {
        using var reader = new VorbisReader(oggPath);
        var channels = reader.Channels;
        var interleaved = new List<float>((int)Math.Max(0, reader.TotalSamples * channels));
        var buffer = new float[4096 * channels];
        int read;
        // A read may fill only part of the buffer, so just the returned count is kept; zero marks
        // the end.
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            interleaved.AddRange(buffer.AsSpan(0, read));
        }
        var mono = new float[interleaved.Count / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            // Averaging keeps the result within the channels' own range: 0.5 and -0.1 become 0.2.
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                sum += interleaved[i * channels + c];
            }
            mono[i] = sum / channels;
        }
        return new DecodedSound(mono, reader.SampleRate);
    }
}
