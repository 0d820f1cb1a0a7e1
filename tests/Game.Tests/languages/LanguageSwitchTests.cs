/*
 * Checks that a change of language reaches the voices, the shown texts, the typed letters and the
 * word game without a restart. All but the credits test use the PseudoLanguages assets, whose
 * texts carry a marker such as «de», so one left in the wrong language stands out. Switch and the
 * settings page change the current settings, and the tests then read the static catalogue,
 * Texts.Current or the world's overlays. That state is static, so each test begins by starting its
 * own host.
 */
using Engine;
using Game.App;
using Game.Catalogue;
using Game.Languages;
using Game.Levels;
using Game.Minigames;
using Game.Parents;
using Game.Scenes;
using Game.Tests.Parents;

namespace Game.Tests.Languages;

public sealed class LanguageSwitchTests
{
    private static HeadlessHost Start(string language, string scene = MenuScene.Name) =>
        GameHost.StartIn(scene, settings: new GameSettings { AdsEnabled = false, Language = language }, assetRoot: PseudoLanguages.Root);

    private static void Switch(string language) => ParentSettings.Change(GameSettings.Current with { Language = language });

    /// <summary>Every clip the game would speak now: each vehicle's name, the praise, the learn board's names and the
    /// older games' words.</summary>
    private static List<AudioClip> Spoken()
    {
        // The clips are listed in a fixed order, so the lists of two languages can be compared
        // place by place.
        var bank = TransportResources.Find()!;
        return
        [
            .. DataFeed.data_table.AllRows.Select(r => r.VehicleName!),
            .. bank.appreciationsAudio!,
            .. bank.vehicleNameAudio3d!,
            TransportLooks.Clip("firetruckr", shadow: false)!,
        ];
    }

    [Fact]
    public void Switching_the_language_changes_every_spoken_clip_and_loads_none_twice()
    {
        var host = Start("en");
        var english = Spoken();
        Assert.All(english, c => Assert.Contains("voices/en/", c.Path));

        Switch("de");
        var german = Spoken();
        Assert.Equal(english.Count, german.Count);
        Assert.All(german, c => Assert.Contains("voices/de/", c.Path));

        Switch("en");
        // Compared by reference: switching back must bring the very clips of the first time, not
        // equal ones loaded again.
        Assert.Equal(english, Spoken(), ReferenceEqualityComparer.Instance);
        Switch("de");
        Assert.Equal(german, Spoken(), ReferenceEqualityComparer.Instance);
        host.Frame();
    }

    /// <summary>What the screen shows now: the scene's labels and every overlay's lines.</summary>
    private static List<string> Shown(HeadlessHost host)
    {
        // A frame is drawn first because overlay lines are read from what the graphics recorded,
        // which would otherwise date from before the last change.
        host.Frame();
        return [.. host.World.AllObjects().Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Text>()?.Value).OfType<string>(), .. host.Graphics.Texts.Select(t => t.Text)];
    }

    [Fact]
    public void Every_shown_text_follows_the_language_and_changes_at_once()
    {
        // The loading text belongs to start-up, so it is checked on a host of its own, and the key
        // is left out of the comparison further down.
        var booting = GameHost.Create(assetRoot: PseudoLanguages.Root, settings: new GameSettings { AdsEnabled = false, Language = "ru" });
        booting.Boot();
        Assert.Contains(Shown(booting), t => t.StartsWith("«ru» Loading", StringComparison.Ordinal));

        var host = Start("de");
        // Measured as taking no room, no text is broken into lines, so each is seen whole.
        host.Graphics.Measure = (_, _) => 0;
        // No one screen shows all the texts, so they are gathered here while the screens are put
        // up in turn.
        var seen = new List<string>();
        host.PressBack();
        seen.AddRange(Shown(host));
        host.PressBack();
        ParentGate.Ask(() => { });
        seen.AddRange(Shown(host));
        host.PressBack();
        host.World.Overlays.Add(new GoodnightOverlay(() => { }));
        // The wait runs past the overlay's Rest, so the lines gathered are those shown after it.
        Grownup.Wait(host, GoodnightOverlay.Rest + 0.5f);
        seen.AddRange(Shown(host));
        host.World.Overlays.Clear();
        ParentSettings.Open();
        seen.AddRange(Shown(host));
        GameSettings.Current = GameSettings.Current with { Level = LevelChoice.Grows };
        host.World.Overlays.Add(new LevelsOverlay());
        seen.AddRange(Shown(host));

        // Every text of these screens is shown, and besides them only the game's and the language's own names, numbers and signs.
        var title = TitleWords.Lines(LanguageSet.Current.Find("de")!.Title).ToHashSet();
        // xUnit takes the expected set first: Superset wants each title line among the seen texts,
        // and Subset below wants each listed German text among the words.
        Assert.Superset(title, seen.ToHashSet());
        var words = seen.Where(t => t.Any(char.IsLetter) && !title.Contains(t)).ToHashSet();
        var texts = LanguageSet.Current.Find("de")!.Texts;
        // The recording page's texts are shown on that page alone, the credits' lines on the credits and the ads' words on the ads.
        Assert.Subset(words, texts.Where(t => t.Key is not ("loading" or "settings.lockFixed" or "settings.minutes" or "credits.changed" or "credits.licences") && !t.Key.StartsWith("voices.", StringComparison.Ordinal) && !t.Key.StartsWith("ads.", StringComparison.Ordinal))
            .Select(t => t.Value).ToHashSet());
        // Whatever lacks the marker did not come from the German texts; the language's own name is
        // the one word allowed.
        Assert.Equal(["Deutsch"], words.Where(t => !t.StartsWith("«de» ", StringComparison.Ordinal)));

        Switch("ru");
        // Nothing is reopened after the switch, so this shows that pages already on screen change
        // their texts too.
        var russian = Shown(host).Where(t => t.Any(char.IsLetter)).ToList();
        Assert.DoesNotContain(russian, t => t.Contains("«de»", StringComparison.Ordinal));
        Assert.Contains("Русский", russian);
        Assert.Contains("«ru» For parents", russian);
    }

    [Fact]
    public void The_credits_say_in_the_game_s_language_what_was_done_to_the_voices_and_where_every_licence_text_lies()
    {
        GameHost.StartIn(MenuScene.Name, settings: new GameSettings { AdsEnabled = false, Language = "de" });
        var lines = CreditsOverlay.Lines();
        var german = LanguageSet.Current.Find("de")!.Texts;
        Assert.Contains(german["credits.changed"], lines);
        Assert.Contains(german["credits.licences"], lines);
        // The credits end with one line for each licence place, so that many are taken from the
        // end, and each must be an existing file or folder.
        Assert.All(lines.TakeLast(CreditsOverlay.LicencePlaces.Length), place => Assert.True(File.Exists(place) || Directory.Exists(place), place));
    }

    [Fact]
    public void The_language_row_steps_through_the_languages_each_named_in_itself_and_speaks_in_the_new_voice()
    {
        var host = Start("en");
        var kept = new KeptSettings();
        ParentSettings.Store = kept;
        var spoken = new List<string>();
        host.World.SoundStarted += (_, clip, _) => spoken.Add(clip.Path ?? "");
        ParentSettings.Open();
        host.Frame();
        // Looked up anew at each use, since a change of language changes the buttons' texts.
        // Single also fails if two buttons share a text.
        SettingsButton Button(string text) => ParentSettings.Shown!.Buttons(host.World.ScreenWidth, host.World.ScreenHeight).Single(b => b.Text == text);

        Assert.True(Button("English").Selected);
        host.TapScreen(Button(">").Area.Centre);
        Assert.Equal("de", Texts.Current.Code);
        Assert.Equal("«de» Language", Button("Deutsch").Row);
        Assert.Contains("voices/de/firetruck_name", spoken[^1]);
        Assert.Equal("de", kept.Last!.Language);
        // Two more steps from de come round to en, and one step back from there lands on ru, so
        // the row wraps at both ends.
        host.TapScreen(Button(">").Area.Centre);
        host.TapScreen(Button(">").Area.Centre);
        Assert.Equal("en", Texts.Current.Code);
        host.TapScreen(Button("<").Area.Centre);
        Assert.Equal("ru", Texts.Current.Code);
        Assert.True(Button("Русский").Selected);
    }

    /// <summary>
    /// Keeps the last saved settings in memory, so the test can see that the choice was saved as
    /// well as applied.
    /// </summary>
    private sealed class KeptSettings : IUserSettingsStore
    {
        public GameSettings? Last { get; private set; }
        public void Save(GameSettings settings) => Last = settings;
    }

    /// <summary>A letter typed in the language the game started in, or typed once in another and again after the
    /// parent switched to this one.</summary>
    [Theory]
    [InlineData(null, "de", "z", "train")]
    [InlineData(null, "de", "ü", "schoolbus")]
    [InlineData(null, "de", "K", "ambulance")]
    [InlineData(null, "ru", "т", "tractor")]
    [InlineData(null, "ru", "Б", "bulldozer")]
    [InlineData(null, "ru", "с", "ambulance")]
    [InlineData("en", "de", "z", "train")]
    [InlineData("de", "ru", "т", "tractor")]
    public void A_typed_letter_brings_a_vehicle_whose_name_starts_with_it_in_the_language(string? before, string language, string typed, string vehicle)
    {
        var host = Start(before ?? language);
        if (before is not null)
        {
            // Typing before the switch makes the game look up a vehicle in the old language, so
            // anything remembered from it would spoil the second answer.
            host.Type(typed);
            host.Run(2f);
            Switch(language);
        }
        host.Type(typed);
        var keys = host.World.Overlays.OfType<KeyPlay>().Single();
        Assert.Equal(char.ToUpperInvariant(typed[0]), keys.ShownLetter);
        Assert.Equal(vehicle, keys.ShownVehicle!.VehicleKey);
        Assert.Contains($"voices/{language}/{vehicle}_name", keys.ShownVehicle.VehicleName!.Path);
    }

    [Fact]
    public void A_letter_no_name_starts_with_in_the_language_pops_up_alone()
    {
        // This is a Latin z, which brings the train in German but begins no Russian name.
        var host = Start("ru");
        host.Type("z");
        Assert.Equal('Z', host.World.Overlays.OfType<KeyPlay>().Single().ShownLetter);
        Assert.Null(host.World.Overlays.OfType<KeyPlay>().Single().ShownVehicle);
    }

    [Fact]
    public void The_word_game_deals_the_first_letters_of_the_languages_names_and_their_keys_play_them()
    {
        var host = Start("ru", WordsScene.Name);
        var tiles = host.World.AllObjects().Where(o => o.GetComponent<objectClicked>() is not null).Select(o => o.Name).ToList();
        Assert.Equal(["С", "Б", "П", "Ж", "Т"], tiles);
        var spoken = new List<string>();
        host.World.SoundStarted += (_, clip, _) => spoken.Add(clip.Path ?? "");
        host.Run(1f);
        host.Type("б");
        // The paths are joined into one string because Contains on the list would want a whole
        // path to match, not a part of it.
        Assert.Contains("voices/ru/bulldozer_name", string.Join(" ", spoken));
    }
}
