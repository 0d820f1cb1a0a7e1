namespace AssetBuilder;

/// <summary>The older shadow game's vehicle names: lower-case base name plus the facing letter.</summary>
public static class OlderGameNames
{
    public static readonly string[] Names =
    [
        "airplaner", "ambulancel", "asphaltpaverr", "backhoer", "bicycler", "biplanel", "boatr", "bobcatr",
        "bulldozerl", "campervanl", "chinookl", "classiccarr", "concretemixertruckl", "constructiontruckl",
        "convertibler", "coupel", "crawlercranel", "deliverytruckl", "dumptruckr", "emergencytruckl", "excavatorl",
        "firetruckr", "forkliftr", "frontloaderl", "garbagetruckl", "hatchbackl", "helicopterl", "hotairballoonu",
        "jetfighterd", "minitruckl", "motorgraderl", "pickuptruckl", "policecarl", "retrocarr", "roadrollerl",
        "rocktruckr", "sailboatl", "schoolbusl", "scooterl", "scraperr", "sedanl", "semitruckr", "skidsteerl",
        "soilcompactorr", "steamboatl", "supercarr", "suvl", "swattruckl", "tankertruckr", "telehandlerr",
        "towtruckr", "tractorl", "tractorwithtrailorl", "trainr", "traml", "truckr", "truckcranel", "vanl",
        "wagonl", "watertruckl", "wheelloaderl", "yachtl",
    ];

    /// <summary>Names drawn only for the older game, kept apart from the catalogue's bank.</summary>
    public static readonly string[] Extras = ["motorgrader", "tractorwithtrailor"];
}
