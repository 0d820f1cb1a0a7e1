namespace Game.App;

/// <summary>Screen values and the older shadow game's pool, shared across scenes for the whole run.
/// A value of exactly 0 (or none) means it has not been computed yet.</summary>
public static class StaticArrays
{
    public static float aspect { get => RunState.Current.Aspect; set => RunState.Current.Aspect = value; }
    public static float leftX { get => RunState.Current.LeftX; set => RunState.Current.LeftX = value; }
    public static System.Random? random { get => RunState.Current.MapRandom; set => RunState.Current.MapRandom = value; }
    public static List<string>? transportList { get => RunState.Current.TransportList; set => RunState.Current.TransportList = value; }
}
