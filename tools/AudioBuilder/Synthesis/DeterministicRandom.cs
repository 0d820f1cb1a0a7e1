namespace AudioBuilder.Synthesis;

/// <summary>SplitMix64: the same seed gives the same noise on every runtime, unlike System.Random's unspecified algorithm.</summary>
public sealed class DeterministicRandom(ulong seed)
{
    private ulong _state = seed;

    public static DeterministicRandom ForName(string name)
    {
        // FNV-1a, because string.GetHashCode is randomised per process.
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return new DeterministicRandom(hash);
    }

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double NextSigned() => NextDouble() * 2.0 - 1.0;

    public double Between(double low, double high) => low + (high - low) * NextDouble();
}
