using Engine;
using Game.Catalogue;
using Game.Languages;

namespace Game.Parents;

/// <summary>Keys are play: a letter key pops up a vehicle whose name starts with it, which says its name, over the game
/// and without touching it; each press of a letter brings its next vehicle. A letter no vehicle starts with pops up itself,
/// and a letter the game shows as its own tile plays that tile instead. Mashed keys do not pile up: a new pop-up waits
/// until the last one has been seen for a moment.</summary>
public sealed class KeyPlay : Overlay
{
    public const float Shown = 1.8f;
    public const float Gap = 0.7f;

    private const float GrowFor = 0.45f;
    private const float ShrinkFor = 0.3f;
    private static readonly Color Badge = Color.FromHex(0xFF7A45);
    private static readonly Color Letter = Color.White;

    private readonly Dictionary<char, int> nextOfLetter = [];
    private readonly AudioSource voice = OverlaySound.NewSource("KeyPlay");
    private Dictionary<char, List<VehicleRow>>? byLetter;
    private Language? lettersOf;
    private float age = Shown;

    public char? ShownLetter { get; private set; }
    public VehicleRow? ShownVehicle { get; private set; }

    public override bool Blocks(Vector2 screen) => false;

    public override void Update(float realSeconds, InputState input)
    {
        age += realSeconds;
        if (age >= Shown) (ShownLetter, ShownVehicle) = (null, null);
        if (World.Current.IsHeldByOverlay || age < Gap) return;
        foreach (var typed in input.Typed)
        {
            if (Letters.Of(typed) is not { } letter) continue;
            if (TileOf(letter) is { } tile) tile.Say();
            else PopUp(letter);
            return;
        }
    }

    private static ILetterTile? TileOf(char letter)
    {
        foreach (var found in World.Current.AllObjects())
            if (found.ActiveInHierarchy && found.GetComponent<ILetterTile>() is { } tile && tile.Letter == letter) return tile;
        return null;
    }

    private void PopUp(char letter)
    {
        if (byLetter is null || lettersOf != Texts.Current)
        {
            (byLetter, lettersOf) = (Vehicles(Texts.Current), Texts.Current);
            nextOfLetter.Clear();
        }
        age = 0;
        ShownLetter = letter;
        ShownVehicle = null;
        if (byLetter is null || !byLetter.TryGetValue(letter, out var rows))
        {
            voice.Clip = Assets.Clip("sfx/pop_2");
            voice.Play();
            return;
        }
        var next = nextOfLetter.GetValueOrDefault(letter);
        nextOfLetter[letter] = (next + 1) % rows.Count;
        ShownVehicle = rows[next];
        voice.Clip = ShownVehicle.VehicleName;
        voice.Play();
    }

    /// <summary>One row of each named vehicle with a picture and a spoken name, by the first letter of its name in the
    /// language; none before the catalogue is built.</summary>
    private static Dictionary<char, List<VehicleRow>>? Vehicles(Language language)
    {
        if (DataFeed.data_table.Rows.Count == 0) return null;
        var found = new Dictionary<char, List<VehicleRow>>();
        var names = new HashSet<AudioClip>();
        for (var i = 0; i < DataFeed.data_table.Rows.Count; i++)
        {
            var row = DataFeed.data_table.RowAt(i);
            if (row.VehicleSprite is null || row.VehicleName is not { } name || !names.Add(name)) continue;
            if (Letters.First(language.VehicleName(row.VehicleKey) ?? row.Name) is not { } letter) continue;
            if (!found.TryGetValue(letter, out var list)) found[letter] = list = [];
            list.Add(row);
        }
        return found;
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        if (ShownLetter is not { } letter) return;
        var grow = Math.Clamp(age / GrowFor, 0f, 1f);
        var scale = EaseCurves.Evaluate(Ease.EaseOutElastic, grow) * Math.Clamp((Shown - age) / ShrinkFor, 0f, 1f);
        if (scale <= 0) return;
        var centre = new Vector2(width / 2f, height * 0.5f);
        var badge = height * 0.09f * scale;
        if (ShownVehicle?.VehicleSprite is { } sprite)
        {
            var texture = sprite.Texture;
            var fit = MathF.Min(width * 0.45f / texture.Width, height * 0.42f / texture.Height) * scale;
            var size = new Vector2(texture.Width * fit, texture.Height * fit);
            Painter.Disc(graphics, centre, MathF.Max(size.X, size.Y) * 0.62f, new Color(1, 1, 1, 0.85f));
            var topLeft = centre - size / 2;
            graphics.DrawQuad(texture, topLeft, topLeft + new Vector2(size.X, 0), topLeft + size, topLeft + new Vector2(0, size.Y), Color.White);
            centre += new Vector2(-MathF.Max(size.X, size.Y) * 0.5f, -size.Y * 0.5f);
        }
        else badge *= 2.2f;
        Painter.Disc(graphics, centre, badge, Badge);
        graphics.DrawText(letter.ToString(), centre, badge * 1.3f, Letter);
    }
}
