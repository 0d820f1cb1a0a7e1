namespace Engine;

/// <summary>A world's uniform random source; seeded by the host, it replays every draw of a run.</summary>
public sealed class RandomSource(int? seed = null)
{
    private readonly System.Random source = seed is { } s ? new System.Random(s) : new System.Random();

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).
    /// A reversed range yields a whole number between the two bounds, the first one included.</summary>
    public int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return source.Next(min, max);
        return source.Next(max + 1, min + 1);
    }

    /// <summary>A float between the two bounds, both included.</summary>
    public float Range(float min, float max)
    {
        var t = (float)(source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        return min + (max - min) * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>A generator of its own, seeded from this source, for components that keep one.</summary>
    public System.Random NewGenerator() => new(source.Next());
}
