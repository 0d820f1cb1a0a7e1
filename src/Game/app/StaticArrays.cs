namespace Game.App;

/// <summary>Screen values and the older shadow game's pool, shared across scenes for the whole run.
/// A value of exactly 0 (or none) means it has not been computed yet.</summary>
public static class StaticArrays
{
    public static float aspect;
    public static float leftX;
    public static System.Random? random;
    public static List<string>? transportList;
}
