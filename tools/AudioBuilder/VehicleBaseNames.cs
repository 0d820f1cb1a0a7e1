namespace AudioBuilder;

public static class VehicleBaseNames
{
    /// <summary>The catalogue's vehicle names without trailing digits, lower case: one name and one sound recording each.</summary>
    public static readonly IReadOnlyList<string> Catalogue =
    [
        "asphaltpaver", "backhoe", "bobcat", "bulldozer", "concretemixertruck", "constructiontruck", "crawlercrane",
        "dumptruck", "excavator", "forklift", "frontloader", "roadroller", "rocktruck", "scraper", "skidsteer",
        "soilcompactor", "telehandler", "truckcrane", "wheelloader",
        "airplane", "bicycle", "biplane", "boat", "classiccar", "convertible", "coupe", "hatchback", "helicopter",
        "hotairballoon", "retrocar", "sailboat", "schoolbus", "scooter", "sedan", "steamboat", "supercar", "suv",
        "swattruck", "tram", "wagon", "yacht",
        "ambulance", "campervan", "chinook", "deliverytruck", "emergencytruck", "firetruck", "garbagetruck",
        "jetfighter", "minitruck", "pickuptruck", "policecar", "semitruck", "tankertruck", "towtruck", "tractor",
        "train", "truck", "van", "watertruck",
        "blimp", "ship",
    ];

    /// <summary>The older shadow game's two vehicles that the catalogue lacks; their files live in resources/extra.</summary>
    public static readonly IReadOnlyList<string> Extras = ["motorgrader", "tractorwithtrailor"];

    public static IEnumerable<string> All => Catalogue.Concat(Extras);

    public static string Folder(string baseName) => Extras.Contains(baseName) ? "resources/extra" : "bank/vehicles";
}
