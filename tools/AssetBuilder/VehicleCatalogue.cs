/*
 * Holds the list of vehicle codes and the string rules that turn a code into the names used for
 * files and sounds. Names cuts each code down to its leading part, and BaseName can then fold
 * numbered variants of one vehicle into a single name. FileStem changes only the letter case and
 * keeps the digits.
 */
using System.Text.RegularExpressions;

namespace AssetBuilder;

/// <summary>The catalogue's vehicle codes, as the game builds its table from them.</summary>
public static partial class VehicleCatalogue
{
    /// <summary>
    /// A code is a name followed by three one-letter fields, joined by underscores. The name itself
    /// must hold no underscore, because Names keeps only what stands before the first one.
    /// </summary>
    public static readonly string[] Codes =
    [
        "ASPHALTPAVER_C_R_R", "BACKHOE_C_R_R", "BOBCAT_C_R_R", "BULLDOZER_C_R_L", "CONCRETEMIXERTRUCK_C_R_L",
        "CONSTRUCTIONTRUCK_C_R_L", "CRAWLERCRANE_C_R_L", "DUMPTRUCK_C_R_R", "EXCAVATOR_C_R_L", "FORKLIFT_C_R_R",
        "FRONTLOADER_C_R_L", "ROADROLLER_C_R_L", "ROCKTRUCK_C_R_R", "SCRAPER_C_R_R", "SKIDSTEER_C_R_L",
        "SOILCOMPACTOR_C_R_R", "TELEHANDLER_C_R_R", "TRUCKCRANE_C_R_L", "WHEELLOADER_C_R_L",
        "AIRPLANE_T_A_R", "BICYCLE_T_R_R", "BIPLANE_T_A_L", "BOAT_T_W_R", "CLASSICCAR_T_R_R", "CONVERTIBLE_T_R_R",
        "COUPE_T_R_L", "HATCHBACK_T_R_L", "HELICOPTER_T_A_L", "HOTAIRBALLOON_T_A_U", "RETROCAR_T_R_R",
        "SAILBOAT_T_W_L", "SCHOOLBUS_T_R_L", "SCOOTER_T_R_L", "SEDAN_T_R_L", "STEAMBOAT_T_W_L", "SUPERCAR_T_R_R",
        "SUV_T_R_L", "SWATTRUCK_T_R_L", "TRAM_T_R_L", "WAGON_T_R_L", "YACHT_T_W_L",
        "AMBULANCE_O_R_L", "CAMPERVAN_O_R_L", "CHINOOK_O_A_L", "DELIVERYTRUCK_O_R_L", "EMERGENCYTRUCK_O_R_L",
        "FIRETRUCK_O_R_R", "GARBAGETRUCK_O_R_L", "JETFIGHTER_O_A_D", "MINITRUCK_O_R_L", "PICKUPTRUCK_O_R_L",
        "POLICECAR_O_R_L", "SEMITRUCK_O_R_R", "TANKERTRUCK_O_R_R", "TOWTRUCK_O_R_R", "TRACTOR_O_R_L",
        "TRAIN_O_R_R", "TRUCK_O_R_R", "VAN_O_R_L", "WATERTRUCK_O_R_L",
        "AIRPLANE2_T_A_L", "AIRPLANE3_T_A_L", "AIRPLANE4_T_A_L", "AIRPLANE5_T_A_L", "AIRPLANE6_T_A_L",
        "AIRPLANE7_T_A_L", "AIRPLANE8_T_A_L", "BLIMP1_T_A_R", "BLIMP2_T_A_R", "BLIMP3_T_A_R", "BLIMP4_T_A_R",
        "BLIMP5_T_A_R", "BOAT2_T_W_L", "HELICOPTER2_T_A_L", "HELICOPTER3_T_A_L", "HELICOPTER4_T_A_L",
        "HOTAIRBALLOON2_O_A_U", "SAILBOAT2_T_W_L", "SHIP_T_W_L", "YACHT2_T_W_L", "YACHT3_T_W_R",
    ];

    /// <summary>
    /// Runs again at each enumeration and keeps the order of the codes. Digits stay: "BOAT2_T_W_L"
    /// gives "BOAT2".
    /// </summary>
    public static IEnumerable<string> Names => Codes.Select(code => code.Split('_')[0]);

    /// <summary>The file stem the game binds by: first letter upper, the rest lower.</summary>
    public static string FileStem(string name) => name[..1].ToUpperInvariant() + name[1..].ToLowerInvariant();

    /// <summary>
    /// AIRPLANE2 becomes AIRPLANE, and BLIMP1 to BLIMP5 all become BLIMP, although no code carries
    /// that bare name. A name without trailing digits comes back unchanged.
    /// </summary>
    public static string BaseName(string name) => TrailingDigits().Replace(name, "");

    /// <summary>
    /// The anchor ties the match to the end, so a digit in the middle of a name would stay.
    /// </summary>
    [GeneratedRegex("[0-9]+$")]
    private static partial Regex TrailingDigits();
}
