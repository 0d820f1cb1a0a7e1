/*
 * Turns the letters DataFeed.DataGen splits from each code into the row's column values:
 * FIRETRUCK_O_R_R gives OTHERS, ROAD and RIGHT.
 */
namespace Game.Catalogue;

/// <summary>The letters of a vehicle code and the column values they stand for.</summary>
internal static class VehicleCode
{
    /// <summary>
    /// A vehicle name containing this character would shift the letters after it.
    /// </summary>
    public const char FieldSeparator = '_';

    public static string CategoryOf(string letter) => letter switch
    {
        "C" => DataFeed.VehicleCatgories[0],
        "T" => DataFeed.VehicleCatgories[1],
        _ => DataFeed.VehicleCatgories[2],
    };

    public static string TypeOf(string letter) => letter switch
    {
        "A" => DataFeed.VehicleType[1],
        "W" => DataFeed.VehicleType[2],
        _ => DataFeed.VehicleType[0],
    };

    /// <summary>
    /// Matching is case-sensitive; R and any unlisted letter give RIGHT without an error.
    /// </summary>
    public static string DirectionOf(string letter) => letter switch
    {
        "L" => DataFeed.DIRECTION_LEFT,
        "U" => DataFeed.DIRECTION_UP,
        "D" => DataFeed.DIRECTION_DOWN,
        _ => DataFeed.DIRECTION_RIGHT,
    };
}
