using Engine;

namespace Game.Catalogue;

/// <summary>One vehicle of the catalogue. Cells stay addressable by position; a cell not yet given a value holds
/// <see cref="DBNull.Value"/>, which the typed accessors read as null.</summary>
public sealed class VehicleRow
{
    public const int NameColumn = 0;
    public const int CategoryColumn = 1;
    public const int TypeColumn = 2;
    public const int DirectionColumn = 3;
    public const int SpriteColumn = 4;
    public const int ShadowSpriteColumn = 5;
    public const int NameClipColumn = 6;
    public const int SoundClipColumn = 7;
    public const int MarkColumn = 8;

    private readonly VehicleTable table;
    private readonly object[] cells;

    internal VehicleRow(VehicleTable table)
    {
        this.table = table;
        cells = new object[table.Columns.Count];
        Array.Fill(cells, DBNull.Value);
    }

    /// <summary>The cell in <paramref name="column"/>; null empties it, and a value of another type than the column's
    /// is refused.</summary>
    public object this[int column]
    {
        get => cells[column];
        set
        {
            var type = table.Columns[column].DataType;
            if (value is not (null or DBNull) && !type.IsInstanceOfType(value))
                throw new ArgumentException($"{table.Columns[column].ColumnName} holds {type.Name}, not {value.GetType().Name}", nameof(value));
            cells[column] = value ?? DBNull.Value;
        }
    }

    public string Name => (string)this[NameColumn];

    /// <summary>The vehicle's key in the language files: its name less any variant number, in lower case ("airplane").</summary>
    public string VehicleKey => AssetKey.WithoutTrailingDigits(Name).ToLowerInvariant();
    public string VehicleCategory => (string)this[CategoryColumn];
    public string VehicleType => (string)this[TypeColumn];
    public string Direction => (string)this[DirectionColumn];

    public Sprite? VehicleSprite => Get<Sprite>(SpriteColumn);
    public Sprite? VehicleShadowSprite => Get<Sprite>(ShadowSpriteColumn);
    public AudioClip? VehicleName => Get<AudioClip>(NameClipColumn);
    public AudioClip? VehicleSound => Get<AudioClip>(SoundClipColumn);

    public bool Mark
    {
        get => (bool)this[MarkColumn];
        set => this[MarkColumn] = value;
    }

    /// <summary>The cell's value, or null where it holds the table's empty value.</summary>
    public T? Get<T>(int column) where T : class => this[column] as T;
}
