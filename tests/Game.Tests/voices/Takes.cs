using System.Buffers.Binary;

namespace Game.Tests.Voices;

/// <summary>Takes made up for the tests: a voiced, word-long sound in a room's steady noise, written as WAV.</summary>
internal static class Takes
{
    public const int Rate = 44100;

    /// <param name="speechSeconds">How long the word sounds.</param>
    /// <param name="speechPeak">The word's loudest sample, 0 to 1.</param>
    /// <param name="noisePeak">The room noise's loudest sample.</param>
    /// <param name="quietSeconds">Room noise before and after the word.</param>
    public static float[] Word(double speechSeconds, float speechPeak = 0.3f, float noisePeak = 0.001f, double quietSeconds = 0.5, int seed = 1)
    {
        var random = new Random(seed);
        var quiet = (int)(quietSeconds * Rate);
        var speech = (int)(speechSeconds * Rate);
        var samples = new float[2 * quiet + speech];
        for (var i = 0; i < samples.Length; i++) samples[i] = noisePeak * (float)(2 * random.NextDouble() - 1);
        for (var i = 0; i < speech; i++)
        {
            var t = i / (double)Rate;
            // Rises and falls as a spoken syllable does, with a voice's harmonics over a 140 Hz fundamental.
            var envelope = Math.Sin(Math.PI * i / speech);
            var voice = 0.0;
            for (var h = 1; h <= 8; h++) voice += Math.Sin(2 * Math.PI * 140 * h * t) / h;
            samples[quiet + i] += (float)(speechPeak * envelope * voice / 2.72);
        }
        return samples;
    }

    public static float[] Noise(double seconds, float peak, int seed = 2)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = peak * (float)(2 * random.NextDouble() - 1);
        return samples;
    }

    public static float[] Clipped(float[] samples) => Array.ConvertAll(samples, s => Math.Clamp(s * 8, -1f, 1f));

    /// <summary>16-bit PCM, as a phone's recorder writes it.</summary>
    public static byte[] Wav(float[] samples, int rate = Rate)
    {
        var bytes = new byte[44 + 2 * samples.Length];
        "RIFF"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), 2 * samples.Length);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + 2 * i), (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767));
        return bytes;
    }
}
