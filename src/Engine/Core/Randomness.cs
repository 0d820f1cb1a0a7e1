namespace Engine;

/// <summary>The current world's random source, for game code.</summary>
public static class Randomness
{
    private static RandomSource Source => World.Current.Random;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float in 0 to 1, both included.</summary>
    public static float Value => Source.Range(0f, 1f);

    /// <inheritdoc cref="RandomSource.NewGenerator"/>
    public static System.Random NewGenerator() => Source.NewGenerator();
}
