using Engine;
using Game.App;

namespace Game.Catalogue;

/// <summary>The vehicle catalogue of the run: built once at start-up, then only read and marked.</summary>
public static class DataFeed
{
    public static VehicleTable data_table => RunState.Current.Catalogue;

    public static readonly string[] VEHICLES = [.. VehicleList.Game.Codes];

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
            // A family's clip is named by its folder too (family/en/bulldozer_name); the vehicle is its last part.
            var key = AssetKey.Of(Path.GetFileName(clip.Name));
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
