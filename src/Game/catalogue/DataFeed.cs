using Engine;
using Game.App;

namespace Game.Catalogue;

/// <summary>The vehicle catalogue of the run: built once at start-up, then only read and marked.</summary>
public static class DataFeed
{
    public static VehicleTable data_table => RunState.Current.Catalogue;

    public static readonly string[] VEHICLES =
    [
        "ASPHALTPAVER_C_R_R", "BACKHOE_C_R_R", "BOBCAT_C_R_R", "BULLDOZER_C_R_L", "CONCRETEMIXERTRUCK_C_R_L",
        "CONSTRUCTIONTRUCK_C_R_L", "CRAWLERCRANE_C_R_L", "DUMPTRUCK_C_R_R", "EXCAVATOR_C_R_L", "FORKLIFT_C_R_R",
        "FRONTLOADER_C_R_L", "ROADROLLER_C_R_L", "ROCKTRUCK_C_R_R", "SCRAPER_C_R_R", "SKIDSTEER_C_R_L",
        "SOILCOMPACTOR_C_R_R", "TELEHANDLER_C_R_R", "TRUCKCRANE_C_R_L", "WHEELLOADER_C_R_L",

        "AIRPLANE_T_A_R", "BICYCLE_T_R_R", "BIPLANE_T_A_L", "BOAT_T_W_R", "CLASSICCAR_T_R_R",
        "CONVERTIBLE_T_R_R", "COUPE_T_R_L", "HATCHBACK_T_R_L", "HELICOPTER_T_A_L", "HOTAIRBALLOON_T_A_U",
        "RETROCAR_T_R_R", "SAILBOAT_T_W_L", "SCHOOLBUS_T_R_L", "SCOOTER_T_R_L", "SEDAN_T_R_L",
        "STEAMBOAT_T_W_L", "SUPERCAR_T_R_R", "SUV_T_R_L", "SWATTRUCK_T_R_L", "TRAM_T_R_L",
        "WAGON_T_R_L", "YACHT_T_W_L",

        "AMBULANCE_O_R_L", "CAMPERVAN_O_R_L", "CHINOOK_O_A_L", "DELIVERYTRUCK_O_R_L", "EMERGENCYTRUCK_O_R_L",
        "FIRETRUCK_O_R_R", "GARBAGETRUCK_O_R_L", "JETFIGHTER_O_A_D", "MINITRUCK_O_R_L", "PICKUPTRUCK_O_R_L",
        "POLICECAR_O_R_L", "SEMITRUCK_O_R_R", "TANKERTRUCK_O_R_R", "TOWTRUCK_O_R_R", "TRACTOR_O_R_L",
        "TRAIN_O_R_R", "TRUCK_O_R_R", "VAN_O_R_L", "WATERTRUCK_O_R_L",

        "AIRPLANE2_T_A_L", "AIRPLANE3_T_A_L", "AIRPLANE4_T_A_L", "AIRPLANE5_T_A_L", "AIRPLANE6_T_A_L",
        "AIRPLANE7_T_A_L", "AIRPLANE8_T_A_L", "BLIMP1_T_A_R", "BLIMP2_T_A_R", "BLIMP3_T_A_R",
        "BLIMP4_T_A_R", "BLIMP5_T_A_R", "BOAT2_T_W_L", "HELICOPTER2_T_A_L", "HELICOPTER3_T_A_L",
        "HELICOPTER4_T_A_L", "HOTAIRBALLOON2_O_A_U", "SAILBOAT2_T_W_L", "SHIP_T_W_L", "YACHT2_T_W_L",
        "YACHT3_T_W_R",
    ];

    public static readonly string[] Attributes =
    [
        "NAME", "VEHICLE_CATEGORY", "VEHICLE_TYPE", "DIRECTION", "VEHICLE_SPRITE", "VEHICLE_SHADOW_SPRITE",
        "VEHICLE_NAME", "VEHICLE_SOUND", "MARK",
    ];

    public static readonly string[] VehicleCatgories = ["CONSTRUCTION", "TRANSPORT", "OTHERS"];

    public static readonly string[] VehicleType = ["ROAD", "AIR", "WATER"];

    public static readonly string DIRECTION_LEFT = "LEFT";
    public static readonly string DIRECTION_RIGHT = "RIGHT";
    public static readonly string DIRECTION_UP = "UP";
    public static readonly string DIRECTION_DOWN = "DOWN";

    /// <summary>Adds the nine columns and one row per vehicle code, unmarked and without assets.</summary>
    public static void DataGen()
    {
        foreach (var attribute in Attributes)
        {
            data_table.Columns.Add(attribute, typeof(string));
        }
        data_table.Columns[VehicleRow.SpriteColumn].DataType = typeof(Sprite);
        data_table.Columns[VehicleRow.ShadowSpriteColumn].DataType = typeof(Sprite);
        data_table.Columns[VehicleRow.NameClipColumn].DataType = typeof(AudioClip);
        data_table.Columns[VehicleRow.SoundClipColumn].DataType = typeof(AudioClip);
        data_table.Columns[VehicleRow.MarkColumn].DataType = typeof(bool);

        var rowsBefore = data_table.Rows.Count;
        for (var position = 0; position < VEHICLES.Length; position++)
        {
            var fields = VEHICLES[position].Split(VehicleCode.FieldSeparator);
            data_table.Rows.Add(data_table.NewVehicleRow());
            var row = data_table.RowAt(rowsBefore + position);
            row[VehicleRow.NameColumn] = fields[0];
            row[VehicleRow.CategoryColumn] = VehicleCode.CategoryOf(fields[1]);
            row[VehicleRow.TypeColumn] = VehicleCode.TypeOf(fields[2]);
            row[VehicleRow.DirectionColumn] = VehicleCode.DirectionOf(fields[3]);
            row[VehicleRow.MarkColumn] = false;
        }
    }

    /// <summary>Puts each sprite into column <paramref name="index"/> of the row named by its asset key;
    /// a sprite whose key names no row is skipped.</summary>
    public static void UpdateVehicleSprites(Sprite[]? vehicleSprites, int index)
    {
        if (vehicleSprites is null) return;
        foreach (var sprite in vehicleSprites)
        {
            var selected = data_table.SelectRows(Attributes[VehicleRow.NameColumn] + "='" + AssetKey.Of(sprite.Name) + "'");
            if (selected.Length == 0) continue;
            selected[0][index] = sprite;
        }
    }

    /// <summary>Lets a vehicle's shadow stand in for its missing or unreadable picture, and the picture for its shadow,
    /// or a plain silhouette of a vehicle picture's size for both, so no piece of a level is there but invisible and
    /// every level can still be finished.</summary>
    public static void StandInForMissingPictures()
    {
        var sample = data_table.AllRows.Select(r => r.VehicleSprite?.Texture).FirstOrDefault(t => t is not null);
        var silhouette = new Sprite("stand-in", new Texture("stand-in", null, sample?.Width ?? 512, sample?.Height ?? 384));
        foreach (var row in data_table.AllRows)
        {
            var picture = row.VehicleSprite ?? row.VehicleShadowSprite ?? silhouette;
            var shadow = row.VehicleShadowSprite ?? row.VehicleSprite ?? silhouette;
            row[VehicleRow.SpriteColumn] = picture;
            row[VehicleRow.ShadowSpriteColumn] = shadow;
        }
    }

    /// <summary>Puts each clip into column <paramref name="index"/> of every row whose name, less its
    /// trailing digits, equals the clip's asset key.</summary>
    public static void UpdateVehicleAudio(AudioClip[]? vehicleAudioClips, int index)
    {
        if (vehicleAudioClips is null) return;
        foreach (var clip in vehicleAudioClips)
        {
            var key = AssetKey.Of(clip.Name);
            foreach (var row in data_table.AllRows)
            {
                if (AssetKey.WithoutTrailingDigits(row.Name) == key)
                {
                    row[index] = clip;
                }
            }
        }
    }
}
