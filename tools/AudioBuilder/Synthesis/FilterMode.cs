/*
 * Picks the output Filter.Apply returns; its fallback case is high-pass.
 */
namespace AudioBuilder.Synthesis;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
