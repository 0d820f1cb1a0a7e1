using Engine;
using Game.App;
using Game.Languages;
using Game.Levels;
using Game.Voices;

namespace Game.Parents;

/// <summary>One button of the parent settings screen, in screen pixels, and the row it belongs to.</summary>
public readonly record struct SettingsButton(string Row, string Text, Rect Area, bool Selected, Action Tap);

/// <summary>The parent settings screen: voice and effects volume apart, mute, ads, the play-time limit, lock mode, the
/// language and the level (on a page of its own), each changed by a tap and kept at once; ads and the locked window follow from the next start. The credits
/// open from it. It holds the game until Done or Escape.</summary>
public sealed class SettingsOverlay : Overlay
{

    private static readonly Color Veil = new(0.05f, 0.07f, 0.12f, 0.85f);
    private static readonly Color Card = Color.FromHex(0xF4F6FA);
    private static readonly Color Ink = Color.FromHex(0x2B2B3A);
    private static readonly Color Idle = Color.FromHex(0xD9DFEA);
    private static readonly Color Chosen = Color.FromHex(0x3A7BD5);

    private static readonly string[] Rows = ["settings.voiceVolume", "settings.effectsVolume", "settings.sound", "settings.ads", "settings.playTime", "settings.lockMode", "settings.language", "settings.level"];
    private const int LockRow = 5;

    /// <summary>The fewest letters' room a choice is given, so "-", "+" and "On" stay buttons a finger finds.</summary>
    private const int ShortestCell = 4;
    private const int LanguageRow = 6;
    private const int LevelRow = 7;

    // Ads are set up once a run, and the window is locked as it opens; the gate before quitting follows at once.
    private static readonly string[] Notes = ["", "", "", "settings.fromNextStart", "", "settings.fullScreenFromNextStart", "", ""];

    private readonly ButtonTaps taps = new();
    private readonly List<Rect> areas = [];
    private string? traced;

    public SettingsOverlay() => Modal = true;

    public override void Update(float realSeconds, InputState input)
    {
        if (input.BackPressed || input.KeysPressed.Contains(Key.Escape))
        {
            Finished = true;
            return;
        }
        var buttons = Buttons(Screen.Width, Screen.Height);
        Painter.TraceButtons("settings", buttons, ref traced);
        areas.Clear();
        foreach (var b in buttons) areas.Add(b.Area);
        if (taps.Tapped(input, areas) is var tapped and >= 0) buttons[tapped].Tap();
    }

    private static Rect Panel(int width, int height)
    {
        // The height caps the width on wide views: at 1920 by 1080 the card is 1458 wide, not
        // 1651; at 1080 by 1920 the view's width decides, giving about 929.
        var w = MathF.Min(width * 0.86f, height * 1.35f);
        var h = height * 0.88f;
        return new Rect((width - w) / 2, (height - h) / 2, w, h);
    }

    private static float RowY(Rect panel, int row) => panel.Y + panel.Height * (0.16f + row * 0.086f);

    /// <summary>Where the row of a lock fixed by the machine's settings says so: the right part of its choices.</summary>
    private static Rect FixedLockCell(Rect panel)
    {
        var (left, span, tall) = (panel.X + panel.Width * 0.4f, panel.Width * 0.55f, panel.Height * 0.07f);
        return new Rect(left + span * 0.32f, RowY(panel, LockRow) - tall / 2, span * 0.68f, tall);
    }

    /// <summary>Every button of the screen on a view of this size, with what a tap on it does.</summary>
    public List<SettingsButton> Buttons(int width, int height)
    {
        var s = GameSettings.Current;
        var panel = Panel(width, height);
        var left = panel.X + panel.Width * 0.4f;
        var span = panel.Width * 0.55f;
        var tall = panel.Height * 0.07f;
        var buttons = new List<SettingsButton>();

        // Each choice is as wide as its text needs of the row, so a long word ("Выключено" beside four "10 мин") is
        // given room instead of being drawn smaller than its neighbours.
        void Row(int row, params (string Text, bool Selected, Action Tap)[] choices)
        {
            var gap = tall * 0.2f;
            var room = span - gap * (choices.Length - 1);
            var needs = choices.Select(c => (float)Math.Max(c.Text.Length, ShortestCell)).ToArray();
            var x = left;
            for (var i = 0; i < choices.Length; i++)
            {
                var each = room * needs[i] / needs.Sum();
                var area = new Rect(x, RowY(panel, row) - tall / 2, each, tall);
                buttons.Add(new SettingsButton(Texts.Show(Rows[row]), choices[i].Text, area, choices[i].Selected, choices[i].Tap));
                x += each + gap;
            }
        }

        void Volume(int row, double level, Func<double, GameSettings> with, string sample)
        {
            void Step(double by)
            {
                ParentSettings.Change(with(Math.Clamp(Math.Round(level * 10 + by) / 10, 0, 1)));
                OverlaySound.Play(sample);
            }
            Row(row, ("-", false, () => Step(-1)), ($"{level * 100:0}%", false, () => Step(0)), ("+", false, () => Step(1)));
        }

        // The language named in itself between two arrows; each step speaks a name in the new language's voice.
        void Languages(int row)
        {
            var shipped = LanguageSet.Current.Shipped;
            var at = Math.Max(0, shipped.ToList().FindIndex(l => l.Code == Texts.Current.Code));
            void Step(int by)
            {
                ParentSettings.Change(s with { Language = shipped[(at + by + shipped.Count) % shipped.Count].Code });
                OverlaySound.Play($"{SpokenLanguage.Folder}/firetruck_name");
            }
            var y = RowY(panel, row) - tall / 2;
            var arrow = tall * 1.3f;
            var gap = tall * 0.2f;
            var label = Texts.Show(Rows[row]);
            buttons.Add(new SettingsButton(label, "<", new Rect(left, y, arrow, tall), false, () => Step(-1)));
            buttons.Add(new SettingsButton(label, shipped[at].Name, new Rect(left + arrow + gap, y, span - 2 * (arrow + gap), tall), true, () => Step(0)));
            buttons.Add(new SettingsButton(label, ">", new Rect(left + span - arrow, y, arrow, tall), false, () => Step(1)));
        }

        Volume(0, s.VoiceVolume, v => s with { VoiceVolume = v }, $"{SpokenLanguage.Folder}/firetruck_name");
        Volume(1, s.EffectsVolume, v => s with { EffectsVolume = v }, "sfx/click");
        var (on, off) = (Texts.Show("settings.on"), Texts.Show("settings.off"));
        Row(2, (on, !s.Mute, () => ParentSettings.Change(s with { Mute = false })), (Texts.Show("settings.muted"), s.Mute, () => ParentSettings.Change(s with { Mute = true })));
        Row(3, (on, s.AdsEnabled, () => ParentSettings.Change(s with { AdsEnabled = true })), (off, !s.AdsEnabled, () => ParentSettings.Change(s with { AdsEnabled = false })));
        Row(4, [.. ParentSettings.PlayTimeLimits.Select(m => (m == 0 ? off : Texts.Show("settings.minutes", m), s.PlayTimeLimitMinutes == m, (Action)(() => ParentSettings.Change(s with { PlayTimeLimitMinutes = m }))))]);
        if (s.LockSetUpBy is null)
            Row(LockRow, (on, s.LockMode, () => ParentSettings.Change(s with { LockMode = true })), (off, !s.LockMode, () => ParentSettings.Change(s with { LockMode = false })));
        else
        {
            // Set up by the machine's settings: the one choice there is, and beside it where it was set, in the room
            // the other choice would take.
            var fixedOn = FixedLockCell(panel);
            buttons.Add(new SettingsButton(Texts.Show(Rows[LockRow]), on, new Rect(left, fixedOn.Y, fixedOn.X - left - tall * 0.2f, tall), true, () => { }));
        }

        Languages(LanguageRow);
        Row(LevelRow, (s.Level.Word(), true, () => World.Current.Overlays.Add(new LevelsOverlay())));

        var bottom = panel.Y + panel.Height * 0.875f - tall * 0.55f;
        var third = span * 0.32f;
        var credits = new Rect(panel.Centre.X - span * 0.5f, bottom, third, tall * 1.1f);
        buttons.Add(new SettingsButton("", Texts.Show("settings.credits"), credits, false, () => World.Current.Overlays.Add(new CreditsOverlay())));
        var voices = new Rect(panel.Centre.X - third / 2, bottom, third, tall * 1.1f);
        buttons.Add(new SettingsButton("", Texts.Show("voices.title"), voices, false, () => World.Current.Overlays.Add(new VoicesOverlay())));
        var done = new Rect(panel.Centre.X + span * 0.5f - third, bottom, third, tall * 1.1f);
        buttons.Add(new SettingsButton("", Texts.Show("settings.done"), done, true, () => Finished = true));
        return buttons;
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        Painter.Backdrop(graphics, width, height, Veil);
        var panel = Panel(width, height);
        var text = panel.Height * 0.045f;
        Painter.Panel(graphics, panel, text, Card);
        graphics.DrawText(Texts.Show("settings.title"), new Vector2(panel.Centre.X, panel.Y + panel.Height * 0.08f), text * 1.5f, Ink, panel.Width * 0.9f);
        // Labels are centred in the panel's left part, up to the buttons.
        var labelX = panel.X + panel.Width * 0.2f;
        var labelWidth = panel.Width * 0.36f;
        for (var row = 0; row < Rows.Length; row++)
        {
            var y = RowY(panel, row);
            var fixedBy = row == LockRow ? GameSettings.Current.LockSetUpBy : null;
            if (fixedBy is not null)
            {
                var cell = FixedLockCell(panel);
                TextBlock.Draw(graphics, Texts.Show("settings.lockFixed", fixedBy), cell.Centre, text * 0.7f, Ink.WithAlpha(0.75f), cell.Width, cell.Height);
            }
            var note = fixedBy is null && Notes[row] is { Length: > 0 } key ? Texts.Show(key) : "";
            graphics.DrawText(Texts.Show(Rows[row]), new Vector2(labelX, note.Length > 0 ? y - text * 0.35f : y), text, Ink, labelWidth);
            if (note.Length > 0) graphics.DrawText(note, new Vector2(labelX, y + text * 0.65f), text * 0.6f, Ink.WithAlpha(0.6f), labelWidth);
        }
        Painter.Buttons(graphics, Buttons(width, height), text, Idle, Chosen, Ink);
    }
}
