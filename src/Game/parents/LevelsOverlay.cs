using Engine;
using Game.App;
using Game.Languages;
using Game.Levels;
using Game.Scenes;

namespace Game.Parents;

/// <summary>The parent settings' page of levels: one level for every game, or levels that grow by themselves, and
/// then where each game stands, by its menu picture. A choice is kept at once; Done or Escape goes back.</summary>
public sealed class LevelsOverlay : Overlay
{
    private static readonly Color Veil = new(0.05f, 0.07f, 0.12f, 0.9f);
    private static readonly Color Card = Color.FromHex(0xF4F6FA);
    private static readonly Color Ink = Color.FromHex(0x2B2B3A);
    private static readonly Color Idle = Color.FromHex(0xD9DFEA);
    private static readonly Color Chosen = Color.FromHex(0x3A7BD5);

    /// <summary>The games a level changes, with their menu pictures: every game but the learn board.</summary>
    private static readonly (string Game, string Picture)[] Games =
        [.. GameScenes.All.Where(s => s.Button is not null && s.Name != LearnScene.Name).Select(s => (s.Name, s.Button!.Picture))];

    private readonly ButtonTaps taps = new();
    private readonly List<Rect> areas = [];

    public LevelsOverlay() => Modal = true;

    public override void Update(float realSeconds, InputState input)
    {
        if (input.BackPressed || input.KeysPressed.Contains(Key.Escape))
        {
            Finished = true;
            return;
        }
        var buttons = Buttons(Screen.Width, Screen.Height);
        areas.Clear();
        foreach (var b in buttons) areas.Add(b.Area);
        if (taps.Tapped(input, areas) is var tapped and >= 0) buttons[tapped].Tap();
    }

    private static Rect Panel(int width, int height)
    {
        var w = MathF.Min(width * 0.9f, height * 1.45f);
        var h = height * 0.84f;
        return new Rect((width - w) / 2, (height - h) / 2, w, h);
    }

    /// <summary>The four levels in a row, levels that grow across the page below them (its words are the longest),
    /// and Done, in screen pixels, with what a tap on each does.</summary>
    public List<SettingsButton> Buttons(int width, int height)
    {
        var s = GameSettings.Current;
        var panel = Panel(width, height);
        var label = Texts.Show("settings.level");
        var gap = panel.Width * 0.015f;
        var across = panel.Width * 0.94f;
        var each = (across - gap * 3) / 4;
        var tall = panel.Height * 0.11f;
        var buttons = new List<SettingsButton>();
        foreach (var choice in Enum.GetValues<LevelChoice>())
        {
            var area = choice == LevelChoice.Grows
                ? new Rect(panel.X + panel.Width * 0.03f, panel.Y + panel.Height * 0.33f, across, tall)
                : new Rect(panel.X + panel.Width * 0.03f + (int)choice * (each + gap), panel.Y + panel.Height * 0.19f, each, tall);
            buttons.Add(new SettingsButton(label, choice.Word(), area, s.Level == choice, () => ParentSettings.Change(GameSettings.Current with { Level = choice })));
        }
        var done = new Rect(panel.Centre.X - panel.Width * 0.14f, panel.Y + panel.Height * 0.85f, panel.Width * 0.28f, panel.Height * 0.1f);
        buttons.Add(new SettingsButton("", Texts.Show("settings.done"), done, true, () => Finished = true));
        return buttons;
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        Painter.Backdrop(graphics, width, height, Veil);
        var panel = Panel(width, height);
        var text = panel.Height * 0.05f;
        Painter.Panel(graphics, panel, text, Card);
        graphics.DrawText(Texts.Show("settings.level"), new Vector2(panel.Centre.X, panel.Y + panel.Height * 0.1f), text * 1.4f, Ink, panel.Width * 0.9f);
        foreach (var button in Buttons(width, height))
        {
            Painter.Panel(graphics, button.Area, button.Area.Height * 0.25f, button.Selected ? Chosen : Idle);
            Painter.Label(graphics, button, text * 0.9f, button.Selected ? Color.White : Ink);
        }
        if (GameSettings.Current.Level == LevelChoice.Grows) DrawStandings(graphics, panel, text);
    }

    /// <summary>Each game's menu picture with the level it plays at now.</summary>
    private static void DrawStandings(IGraphicsBackend graphics, Rect panel, float text)
    {
        graphics.DrawText(Texts.Show("level.standing"), new Vector2(panel.Centre.X, panel.Y + panel.Height * 0.52f), text, Ink, panel.Width * 0.9f);
        var cell = panel.Width * 0.94f / Games.Length;
        var side = MathF.Min(cell * 0.6f, panel.Height * 0.14f);
        for (var i = 0; i < Games.Length; i++)
        {
            var centre = new Vector2(panel.X + panel.Width * 0.03f + cell * (i + 0.5f), panel.Y + panel.Height * 0.65f);
            if (Assets.Sprite("scene/" + Games[i].Picture) is { } picture)
            {
                var half = new Vector2(side / 2);
                graphics.DrawQuad(picture.Texture, centre - half, centre + new Vector2(half.X, -half.Y), centre + half, centre + new Vector2(-half.X, half.Y), Color.White);
            }
            graphics.DrawText(CurrentLevel.Of(Games[i].Game).Word(), centre + new Vector2(0, side * 0.5f + text * 0.9f), text * 0.85f, Ink, cell * 0.95f);
        }
    }
}
