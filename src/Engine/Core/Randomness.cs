namespace Engine;

/// <summary>The engine's one uniform random source; the host seeds it so runs can be replayed.</summary>
public static class Randomness
{
    private static System.Random source = new();

    public static void Seed(int seed) => source = new System.Random(seed);

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).
    /// A reversed range yields a whole number between the two bounds, the first one included.</summary>
    public static int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return source.Next(min, max);
        return source.Next(max + 1, min + 1);
    }

    /// <summary>A float between the two bounds, both included.</summary>
    public static float Range(float min, float max)
    {
        var t = (float)(source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        return min + (max - min) * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>A float in 0 to 1, both included.</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A generator of its own, seeded from this source, for components that keep one.</summary>
    public static System.Random NewGenerator() => new(source.Next());
}
