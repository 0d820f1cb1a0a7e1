/*
 * Maps each vehicle's base name to an EngineRecipe: a length in seconds and the layers mixed into
 * its clip. The table is plain data, built once; the sound is made later, when EngineRecipe.Render
 * goes through the layers in order, normalises each, scales it by its Gain and adds it to the mix.
 * The private helpers build the layers that recur, with shared tuning and, for the horns and
 * tailgate bangs, a preset Gain, so a change to a helper reaches each recipe that calls it.
 * Ratchet differs in that it returns strike times, which a recipe passes to BellStrikes.
 */
using AudioBuilder.Layers;
using AudioBuilder.Synthesis;

namespace AudioBuilder;

/// <summary>The engine sound of every base name: which ingredients make it and how they are tuned.</summary>
public static class EngineRecipes
{
    /// <summary>
    /// Length in seconds of each recipe that does not give its own, as the bicycle (2.0) and the
    /// ship (2.8) do. Times inside a recipe count in seconds from the clip's start and do not scale
    /// with this value, so check them before shortening it: the tankertruck's horn starts at 1.9
    /// and lasts 0.35, ending at 2.25, only 0.15 before the end. Ratchet's end time is a bound, not
    /// a click: Ratchet(0.5, 1.8, 12) truncates 15.6 to 15 clicks, the last at 0.5 + 14/12, about
    /// 1.67.
    /// </summary>
    private const double Standard = 2.4;

    /// <summary>
    /// Gain sets the balance within one recipe, not the clip's loudness, as Render levels the
    /// finished mix afterwards. On a helper's result, "with" replaces the preset Gain and does not
    /// multiply it: the firetruck's air horn plays at 0.6, not 0.8 x 0.6. Layers draw from one
    /// random sequence in turn, so adding or reordering them can change the noise in later ones.
    /// The convertible spreads Tune's array into three separate layers, starting at 1.6, 1.73 and
    /// 1.86. Keys match by exact case, and a name entered twice silently keeps the later recipe.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, EngineRecipe> ByBaseName = new Dictionary<string, EngineRecipe>
    {
        ["asphaltpaver"] = new(Standard, Diesel(26, 420), new VibratingDrum(45, 120) { Gain = 0.7 }, new BurnerWhoosh([0.3], 1.8) { Gain = 0.2 }),
        ["backhoe"] = new(Standard, Diesel(34, 450, revAt: 0.8), new HydraulicWhine(280, 480, 0.5, 1.9) { Gain = 0.6 }, new Clanks(3, 1000) { Gain = 0.5 }),
        ["bobcat"] = new(Standard, Diesel(46, 700, roughness: 0.5), new Clanks(4, 1400) { Gain = 0.5 }, new HydraulicWhine(500, 900, 0.6, 1.3) { Gain = 0.4 }, new BellStrikes(420, [1.0, 2.32, 4.25, 6.63], 25, [1.5, 1.62, 1.74]) { Gain = 0.8 }),
        ["bulldozer"] = new(Standard, Diesel(24, 380, roughness: 0.5), new Clanks(6, 650) { Gain = 0.7 }),
        ["concretemixertruck"] = new(Standard, Diesel(28, 450) with { Gain = 0.7 }, new DrumSlosh(0.7), new GravelRattle(20, 0.7, 700) { Gain = 0.5 }),
        ["constructiontruck"] = new(Standard, Diesel(27, 480), new HydraulicWhine(260, 440, 0.7, 1.7) { Gain = 0.5 }, new Clanks(2, 800) { Gain = 0.4 }),
        ["crawlercrane"] = new(Standard, Diesel(22, 360), new BellStrikes(2600, [1.0, 2.3], 60, Ratchet(0.5, 1.8, 12)) { Gain = 0.5 }, new HydraulicWhine(180, 260, 0.5, 2.0) { Gain = 0.35 }),
        ["dumptruck"] = new(Standard, Diesel(26, 460), new HydraulicWhine(220, 340, 0.3, 1.3) { Gain = 0.35 }, TailgateBangs(1.6, 1.95)),
        ["excavator"] = new(Standard, Diesel(28, 480, revAt: 0.6), new HydraulicWhine(200, 300, 0.5, 1.9) { Gain = 0.4 }, new BellStrikes(700, [1.0, 2.32, 4.25, 6.63], 35, Ratchet(0.2, 2.2, 6)) { Gain = 0.5 }),
        ["forklift"] = new(Standard, new ElectricWhine(220, 480, 100), new ReverseBeeper(1300, 0.6, 0.8) { Gain = 0.35 }),
        ["frontloader"] = new(Standard, Diesel(22, 650, roughness: 0.45, revAt: 0.6), new GravelRattle(35, 0.6, 1100) { Gain = 0.5 }, new ReverseBeeper(1100, 0.5, 1.3) { Gain = 0.35 }),
        ["roadroller"] = new(Standard, Diesel(24, 500) with { Gain = 0.5 }, new VibratingDrum(2.5, 70, Decay: 9)),
        ["rocktruck"] = new(Standard, Diesel(20, 340, roughness: 0.45), new RockSlide(0.9, 1.1) { Gain = 0.9 }),
        ["scraper"] = new(Standard, Diesel(23, 420, revAt: 0.9), Diesel(25.5, 460) with { Gain = 0.6 }, new BladeScrape(1700, 2.5) { Gain = 0.6 }),
        ["skidsteer"] = new(Standard, Diesel(40, 720), new Clanks(4, 1200) { Gain = 0.5 }, new ReverseBeeper(1150, 0.5, 1.0) { Gain = 0.3 }),
        ["soilcompactor"] = new(Standard, Diesel(32, 500), new VibratingDrum(9, 180, Decay: 6) { Gain = 0.6 }),
        ["telehandler"] = new(Standard, Diesel(36, 700, revAt: 0.4), new HydraulicWhine(450, 750, 0.4, 2.1) { Gain = 0.55 }),
        ["truckcrane"] = new(Standard, Diesel(25, 440), new HydraulicWhine(200, 330, 0.4, 2.2) { Gain = 0.4 }, new Clanks(1.2, 600) { Gain = 0.4 }),
        ["wheelloader"] = new(Standard, new DieselRumble(29, 500, 0.35, 0.7, 1.8), new GravelRattle(45, 2, 1100) { Gain = 0.6 }, new HydraulicWhine(240, 380, 0.8, 2.0) { Gain = 0.4 }),
        ["motorgrader"] = new(Standard, new DieselRumble(24, 520, 0.35, 1.2, 1.6), new GravelRattle(90, 0.3, 1400) { Gain = 0.55 }),
        ["tractor"] = new(Standard, new ExhaustPutt(7, 150), Diesel(18, 330, roughness: 0.5) with { Gain = 0.45 }, new Clanks(1, 600) { Gain = 0.3 }),
        ["tractorwithtrailor"] = new(Standard, new ExhaustPutt(6.5, 140), new Clanks(4, 500) { Gain = 0.5 }, new GravelRattle(15, 0.7, 900) { Gain = 0.3 }),

        ["airplane"] = new(2.6, new PropellerBuzz(150, 75, 2600, 0.1), new PropellerBuzz(157, 78, 2600, 0.1) { Gain = 0.8 }),
        ["bicycle"] = new(2.0, new BellStrikes(1500, BellStrikes.SmallBellRatios, 9, BellStrikes.Trill(0.15, 4, 0.06, 0.35)), new GravelRattle(12, 0.5, 1500) { Gain = 0.3 }),
        ["biplane"] = new(2.6, new PropellerBuzz(85, 42, 1400, 0.14), new ExhaustPutt(14, 200) { Gain = 0.5 }),
        ["boat"] = new(Standard, new OutboardHum(110, 1100), new WaterLap(0.9) { Gain = 0.5 }, Hoot([330], [1.3, 1.6], 0.2)),
        ["classiccar"] = new(Standard, new CarPurr(28, 50, 380), Honk(330, 1.5)),
        ["convertible"] = new(Standard, [new CarPurr(36, 110, 950, RevAt: 0.6), .. Tune([523, 659, 784], 1.6, 0.13)]),
        ["coupe"] = new(Standard, new CarPurr(45, 95, 600, RevAt: 0.5), new TurboWhistle(0.5, 1.2) { Gain = 0.4 }, Beeps([740], 1.9)),
        ["hatchback"] = new(Standard, new CarPurr(62, 100, 1100), new Horn([880], [1.5, 1.65], 0.09) { Gain = 0.5 }),
        ["helicopter"] = new(Standard, new RotorThump(6.5, 160)),
        ["hotairballoon"] = new(Standard, new BurnerWhoosh([0.1, 0.95, 1.7], 0.45)),
        ["retrocar"] = new(Standard, new ExhaustPutt(13, 240), new Horn([466], [1.4, 1.75], 0.16, Waveform.Square, Attack: 0.01, BrightnessHz: 2200, GlideOctaves: -0.4) { Gain = 0.55 }),
        ["sailboat"] = new(Standard, new WaterLap(0.5), new WindGust(900) { Gain = 0.6 }, new BellStrikes(900, BellStrikes.GongRatios, 3, [1.1, 1.45]) { Gain = 0.45 }),
        ["schoolbus"] = new(Standard, Diesel(27, 480, revAt: 0.5), new AirBrakeHiss(1.4, 0.8) { Gain = 0.8 }),
        ["scooter"] = new(Standard, new TwoStrokeBuzz(95, 190), Beeps([660], 1.9) with { Gain = 0.4 }),
        ["sedan"] = new(Standard, new CarPurr(40, 70, 450), new Horn([349, 440], [1.5], 0.6, Waveform.Square, Attack: 0.03, BrightnessHz: 1200) { Gain = 0.45 }),
        ["steamboat"] = new(2.6, new TrainChug(2.2, 3, 700), new SteamWhistle(200, 1.2, 0.8) { Gain = 0.8 }, new WaterLap(0.6) { Gain = 0.4 }),
        ["supercar"] = new(Standard, new TyreSqueal(0.1, 0.4) { Gain = 0.7 }, new GearChanges(100, 330, [0.6, 1.1, 1.6], 3600)),
        ["suv"] = new(Standard, new BellStrikes(110, [1.0, 2.32, 4.25], 30, [0.15]) { Gain = 0.6 }, new CarPurr(32, 75, 400, RevAt: 0.6, StartAt: 0.45), new Horn([233, 294], [1.7], 0.5, Waveform.Saw, Attack: 0.02, BrightnessHz: 1500) { Gain = 0.6 }),
        ["swattruck"] = new(Standard, new Siren(SirenMode.Yelp, 700, 1500, 4), Diesel(30, 520) with { Gain = 0.4 }),
        ["tram"] = new(Standard, new ElectricWhine(180, 380, 60) { Gain = 0.5 }, new BellStrikes(1050, BellStrikes.GongRatios, 4, [0.25, 0.6, 1.5, 1.85])),
        ["wagon"] = new(Standard, new StarterCrank(0.75), new CarPurr(50, 75, 600, RevAt: 0.9, StartAt: 0.75), Beeps([494], 1.9)),
        ["yacht"] = new(Standard, new OutboardHum(60, 400) { Gain = 0.7 }, new WaterLap(0.6) { Gain = 0.5 }, Hoot([262, 330, 392], [1.2], 0.6)),
        ["blimp"] = new(2.6, new PropellerBuzz(60, 18, 800, 0.02), new WindGust(500) { Gain = 0.3 }),
        ["ship"] = new(2.8, new Horn([98, 147], [0.3], 1.5, Waveform.Saw, Attack: 0.15, BrightnessHz: 1200), new WaterLap(0.4) { Gain = 0.35 }, new OutboardHum(40, 200) { Gain = 0.35 }),

        ["ambulance"] = new(Standard, new Siren(SirenMode.HiLo, 620, 820, 0.9), Diesel(30, 500) with { Gain = 0.3 }),
        ["campervan"] = new(Standard, new CarPurr(34, 60, 420), Beeps([330, 415], 1.5, 1.75)),
        ["chinook"] = new(Standard, new RotorThump(4.2, 110, 4.55, 1500)),
        ["deliverytruck"] = new(Standard, Diesel(32, 520), new ReverseBeeper(1050, 0.55, 0.6) { Gain = 0.45 }),
        ["emergencytruck"] = new(Standard, new Siren(SirenMode.Yelp, 550, 1150, 2.2), Diesel(30, 520) with { Gain = 0.4 }),
        ["firetruck"] = new(Standard, new Siren(SirenMode.Wail, 500, 1200, 0.45), AirHorn([180, 226, 270], [1.6], 0.5) with { Gain = 0.6 }, Diesel(26, 460) with { Gain = 0.3 }),
        ["garbagetruck"] = new(Standard, Diesel(28, 480), new ReverseBeeper(950, 0.6, 0.4) { Gain = 0.45 }, new HydraulicWhine(250, 380, 1.0, 2.0) { Gain = 0.35 }, new Clanks(1.5, 600) { Gain = 0.35 }),
        ["jetfighter"] = new(Standard, new JetRoar(1.0, 3400)),
        ["minitruck"] = new(Standard, new CarPurr(50, 90, 550), Beeps([587], 1.6, 1.8)),
        ["pickuptruck"] = new(Standard, new CarPurr(30, 70, 650, RevAt: 0.3), new Horn([262, 330], [1.9], 0.35, Waveform.Saw, Attack: 0.02, BrightnessHz: 2000) { Gain = 0.6 }),
        ["policecar"] = new(Standard, new Siren(SirenMode.Wail, 650, 1400, 0.6), new CarPurr(42, 80, 500) { Gain = 0.3 }),
        ["semitruck"] = new(Standard, Diesel(22, 400), AirHorn([155, 195, 233], [0.5], 0.7), new EngineBrake(1.4, 0.8) { Gain = 0.7 }),
        ["tankertruck"] = new(Standard, Diesel(20, 360, roughness: 0.55, revAt: 1.0), AirHorn([147, 185], [1.9], 0.35)),
        ["towtruck"] = new(Standard, Diesel(28, 480), new Clanks(7, 900) { Gain = 0.6 }, new HydraulicWhine(400, 500, 0.8, 1.8) { Gain = 0.3 }),
        ["train"] = new(2.6, new TrainChug(3, 5), new SteamWhistle(520, 1.4, 0.8) { Gain = 1.3 }),
        ["truck"] = new(Standard, Diesel(25, 440), AirHorn([196, 247], [1.4, 1.85], 0.3)),
        ["van"] = new(Standard, Diesel(30, 900, roughness: 0.25), new Horn([294], [1.5], 0.55, Waveform.Square, Attack: 0.02, BrightnessHz: 1400) { Gain = 0.6 }),
        ["watertruck"] = new(Standard, Diesel(27, 460) with { Gain = 0.4 }, new SprayPump(190, 4, 0.6)),
    };

    /// <summary>
    /// Fills in the two arguments most diesels leave alone. Diesel(34, 450, revAt: 0.8) becomes
    /// DieselRumble(34, 450, 0.35, 0.8); without the name, 0.8 would land in roughness. Left out,
    /// revAt is -1, a time before the clip starts. The wheelloader and motorgrader call
    /// DieselRumble directly because they pass a fifth argument this helper does not offer, so a
    /// new default here does not reach them. No Gain is set, unlike in the horn helpers; recipes
    /// lower it using "with". The firing rates in the table, 18 to 46 Hz, lie below Render's 150 Hz
    /// high-pass, so the engine is heard mainly through its higher harmonics.
    /// </summary>
    private static DieselRumble Diesel(double firingHz, double brightnessHz, double roughness = 0.35, double revAt = -1) =>
        new(firingHz, brightnessHz, roughness, revAt);

    /// <summary>A truck's air horn: a low, brassy chord.</summary>
    private static Horn AirHorn(double[] chordHz, double[] blasts, double length) =>
        new(chordHz, blasts, length, Waveform.Saw, Attack: 0.04, BrightnessHz: 1800) { Gain = 0.8 };

    /// <summary>A car's horn: short dual-tone beeps.</summary>
    private static Horn Beeps(double[] chordHz, params double[] blasts) =>
        new(chordHz, blasts, 0.15) { Gain = 0.55 };

    /// <summary>An old-fashioned horn whose note bends upwards.</summary>
    private static Horn Honk(double frequencyHz, double at) =>
        new([frequencyHz], [at], 0.45, Waveform.Square, Attack: 0.03, BrightnessHz: 1800, GlideOctaves: 0.6) { Gain = 0.6 };

    /// <summary>A horn that plays a little rising tune, one note after another.</summary>
    private static Horn[] Tune(double[] notesHz, double at, double noteLength) =>
        notesHz.Select((hz, i) => new Horn([hz], [at + i * noteLength], noteLength * 0.85) { Gain = 0.5 }).ToArray();

    /// <summary>A tipper's tailgate slamming back against the empty bed.</summary>
    private static BellStrikes TailgateBangs(params double[] at) =>
        new(150, [1.0, 2.32, 4.25, 6.63], 16, at) { Gain = 0.9 };

    /// <summary>A winch's pawl clicking over its ratchet, evenly, while the rope winds in.</summary>
    private static double[] Ratchet(double from, double to, double clicksPerSecond) =>
        [.. Enumerable.Range(0, (int)((to - from) * clicksPerSecond)).Select(i => from + i / clicksPerSecond)];

    /// <summary>A boat's hoot: a mellow chord with a soft onset.</summary>
    private static Horn Hoot(double[] chordHz, double[] blasts, double length) =>
        new(chordHz, blasts, length, Waveform.Triangle, Attack: 0.06, BrightnessHz: 1500) { Gain = 0.7 };
}
