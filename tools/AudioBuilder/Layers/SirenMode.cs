namespace AudioBuilder.Layers;

public enum SirenMode
{
    /// <summary>Slow rise and fall.</summary>
    Wail,

    /// <summary>Fast rise and fall.</summary>
    Yelp,

    /// <summary>Two alternating notes.</summary>
    HiLo,
}
