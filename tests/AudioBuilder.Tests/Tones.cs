/*
 * Generates the test signals: sines that start at phase zero, with the sample count rounded down,
 * and unclipped sums as long as the shorter input.
 */
namespace AudioBuilder.Tests;

internal static class Tones
{
    public static float[] Sine(double hz, double amplitude, double seconds, int sampleRate) =>
        Enumerable.Range(0, (int)(seconds * sampleRate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / sampleRate))).ToArray();

    public static float[] Mix(float[] a, float[] b) => a.Zip(b, (x, y) => x + y).ToArray();
}
