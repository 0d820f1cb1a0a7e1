using System.Text.RegularExpressions;
using Game.Catalogue;

namespace AssetBuilder;

/// <summary>The catalogue's vehicle codes, as the game builds its table from them.</summary>
public static partial class VehicleCatalogue
{
    public static readonly string[] Codes = [.. VehicleList.Game.Codes];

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
