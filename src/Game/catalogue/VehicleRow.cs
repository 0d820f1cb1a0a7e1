using System.Data;
using Engine;

namespace Game.Catalogue;

/// <summary>One vehicle of the catalogue. Cells stay addressable by position; the typed
/// accessors read an unbound asset cell as null.</summary>
public sealed class VehicleRow : DataRow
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

    internal VehicleRow(DataRowBuilder builder) : base(builder)
    {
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
