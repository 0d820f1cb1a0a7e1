using Engine;
using Game.Languages;

namespace Game.Parents;

/// <summary>Who made what the game speaks and draws with: each shipped language's voice, its speaker or maker and its
/// licence, the fonts, what was done to the voices and where the full credits and every licence text lie, from the
/// parent settings, on an opaque panel. Any tap or Escape goes back.</summary>
public sealed class CreditsOverlay : Overlay
{
    public const string FontCredits = "fonts/credits.txt";

    /// <summary>Where the voices' full credits and every licence text are shipped, among the assets.</summary>
    public static readonly string[] LicencePlaces = ["voices/CREDITS.md", "licences", "fonts"];

    private static readonly Color Panel = new(0.05f, 0.07f, 0.12f, 1f);
    private readonly ButtonTaps taps = new();
    private readonly List<Rect> anywhere = [];
    private readonly List<string> lines = Lines();

    public CreditsOverlay() => Modal = true;

    /// <summary>The lines shown under the title: one a language, named in itself, then one a font (names and licences
    /// alone, the same in every language), then in the game's language what was done to the voices and where the
    /// full credits and licence texts are.</summary>
    public static List<string> Lines()
    {
        var lines = LanguageSet.Current.Shipped.Select(l => $"{l.Name}: {l.Voice}").ToList();
        var fonts = Path.Combine(Assets.Store.Root, FontCredits);
        if (File.Exists(fonts)) lines.AddRange(File.ReadAllLines(fonts).Where(l => l.Trim().Length > 0));
        lines.Add(Texts.Show("credits.changed"));
        lines.Add(Texts.Show("credits.licences"));
        lines.AddRange(LicencePlaces.Select(place => Path.GetFullPath(Path.Combine(Assets.Store.Root, place))));
        return lines;
    }

    public override void Update(float realSeconds, InputState input)
    {
        anywhere.Clear();
        anywhere.Add(new Rect(0, 0, Screen.Width, Screen.Height));
        if (input.BackPressed || input.KeysPressed.Contains(Key.Escape) || taps.Tapped(input, anywhere) == 0) Finished = true;
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        Painter.Backdrop(graphics, width, height, Panel);
        graphics.DrawText(Texts.Show("settings.credits"), new Vector2(width / 2f, height * 0.1f), height * 0.065f, Color.White, width * 0.9f);
        var set = TextBlock.Column(graphics, lines, height * 0.045f, width * 0.92f, height * 0.76f);
        TextBlock.Draw(graphics, set.Lines, new Vector2(width / 2f, height * (0.19f + 0.76f / 2)), set.Size, Color.White, width * 0.92f);
    }
}
