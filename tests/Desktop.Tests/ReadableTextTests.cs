using Engine;
using Engine.RaylibBackend;
using Engine.SoundFlowBackend;
using Game;
using Game.App;
using Game.Languages;
using Game.Levels;
using Game.Parents;
using Game.Scenes;
using Game.Voices;
using PlayKit;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>Every screen that shows words, in every shipped language, at a landscape and a portrait window: the
/// smallest line, measured with the game's own fonts as the window fits it into its box, stays readable at arm's
/// length. Japanese and the shaped scripts count at the size they are asked at, which their fonts are scaled to match.</summary>
public sealed class ReadableTextTests(ITestOutputHelper output)
{
    private static readonly LanguageSet Languages = LanguageSet.Of(RepositoryRoot.Assets);
    private static readonly Lettering Lettering = ProgramFolder.Lettering(Languages, measureOnly: true);

    /// <summary>A family folder as long as a Linux user's usually is, so the voices page's notes show a real path.</summary>
    private static readonly string FamilyFolder = Path.Combine(Path.GetTempPath(), "readable-text", "home", "parent", ".local", "share", "toddler-vehicles", "voices");

    /// <summary>The screens with words on them; a game shows words only in some of its moments.</summary>
    private static readonly (string Name, Action<HeadlessHost> Show)[] Screens =
    [
        ("menu", _ => { }),
        ("quit dialog", host => host.World.AllObjects().Select(o => o.GetComponent<MenuButtons>()).OfType<MenuButtons>().First().ShowQuitDialog()),
        ("gate", _ => World.Current.Overlays.Add(new GateOverlay(() => { }, new Vector2(Screen.Width / 2f, Screen.Height / 2f), Screen.Width, Screen.Height))),
        ("settings", _ => ParentSettings.Open()),
        ("settings, lock fixed", _ =>
        {
            GameSettings.Current = GameSettings.Current with { LockSetUpBy = "/etc/toddler-vehicles/settings.json" };
            ParentSettings.Open();
        }),
        ("levels", _ => World.Current.Overlays.Add(new LevelsOverlay())),
        ("levels, growing", _ =>
        {
            GameSettings.Current = GameSettings.Current with { Level = LevelChoice.Grows };
            World.Current.Overlays.Add(new LevelsOverlay());
        }),
        ("credits", _ => World.Current.Overlays.Add(new CreditsOverlay())),
        ("voices", _ => World.Current.Overlays.Add(new VoicesOverlay())),
        ("voices, no microphone", _ => World.Current.Overlays.Add(Voices(page => page.StartRecording()))),
        ("voices, list", _ => World.Current.Overlays.Add(Voices(page => Tap(page, Texts.Show("voices.count", 0, SpokenLanguage.ClipNames().Count))))),
        ("voices, remove all", _ => World.Current.Overlays.Add(Voices(page => Tap(page, Texts.Show("voices.removeAll"))))),
        ("goodnight", _ =>
        {
            var goodnight = new GoodnightOverlay(() => { });
            goodnight.Update(GoodnightOverlay.Rest + 0.1f, new InputState());
            World.Current.Overlays.Add(goodnight);
        }),
    ];

    private static readonly (string Name, Action<HeadlessHost> Show)[] Games =
        [.. GameScenes.All.Where(s => s.Button is not null).Select(s => (s.Name, (Action<HeadlessHost>)(_ => SceneLoader.Load(s.Name))))];

    public static TheoryData<string> Cases() => [.. Languages.Codes];

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_line_on_any_screen_is_drawn_smaller_than_a_grown_up_reads_at_arms_length(string language)
    {
        // A portrait window shows the narrowest view the game keeps, letterboxed, at one window pixel a view pixel.
        Assert.Equal((800, 600), GameView.For(800, 1280));
        var tooSmall = new List<string>();
        foreach (var (width, height, floor) in new[] { (1280, 720, 14f), (800, 600, 10f) })
        {
            var host = FreshGame.Host(new GameSettings { AdsEnabled = false, Language = language }, width, height);
            host.Graphics.Measure = Lettering.Width;
            host.Boot();
            host.Run(1.1f);
            var settings = GameSettings.Current;
            foreach (var (screen, show) in Screens.Concat(Games))
            {
                GameSettings.Current = settings;
                RunState.Current.FamilyVoices = null;
                host.World.Overlays.Clear();
                SceneLoader.Load(MenuScene.Name);
                host.Run(0.3f);
                show(host);
                // Under a page that holds the game its time stands still, so frames are counted, not seconds.
                host.Frames(40);
                var shown = host.Graphics.Texts.Where(t => t.Text.Trim().Length > 0 && t.Color.A > 0.05f).ToList();
                if (shown.Count == 0)
                {
                    if (Screens.Any(s => s.Name == screen)) tooSmall.Add($"{screen} at {width}×{height} shows no text");
                    continue;
                }
                var least = shown.MinBy(t => t.ShownSize);
                output.WriteLine($"{language}\t{width}×{height}\t{screen}\t{least.ShownSize:0.0}\t{least.Text}");
                if (least.ShownSize < floor) tooSmall.Add($"{screen} at {width}×{height}: \"{least.Text}\" at {least.ShownSize:0.0} px");
            }
        }
        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall));
    }

    [Theory]
    [InlineData("Bravo\u00A0!", "Bravo!", "Bravo !")]
    [InlineData("Bonne nuit\u00A0!", "Bonne nuit!", "Bonne nuit !")]
    [InlineData("Tu veux arrêter\u00A0?", "Tu veux arrêter?", "Tu veux arrêter ?")]
    public void A_no_break_space_before_French_punctuation_is_a_visible_narrow_gap(string text, string without, string spaced)
    {
        var (gap, space) = (Lettering.Width(text, 40) - Lettering.Width(without, 40), Lettering.Width(spaced, 40) - Lettering.Width(without, 40));
        Assert.InRange(gap, space * 0.4f, space);
    }

    private static VoicesOverlay Voices(Action<VoicesOverlay> then)
    {
        RunState.Current.FamilyVoices = new FamilyVoices(FamilyFolder, new SoundFlowCodec());
        var page = new VoicesOverlay();
        then(page);
        return page;
    }

    private static void Tap(VoicesOverlay page, string text) => page.Buttons(Screen.Width, Screen.Height).First(b => b.Text == text).Tap();
}
