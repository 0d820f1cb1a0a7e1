/*
 * Drives the parents' settings screen as a user would and checks that each choice takes effect and
 * is saved. Menu starts the game with a RecordingStore in ParentSettings.Store, OpenThroughTheGate
 * passes the gate, and Tap and Button find buttons by row caption in the screen's current layout.
 * Results are read from GameSettings.Current, from the world's sound levels and from the store's
 * Saved list, whose last entry is the newest.
 */
using Engine;
using Game.App;
using Game.Levels;
using Game.Parents;
using Game.Scenes;

namespace Game.Tests.Parents;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Keeps each saved settings object in order, so tests can check both the latest values and how
    /// many saves were made.
    /// </summary>
    private sealed class RecordingStore : IUserSettingsStore
    {
        public List<GameSettings> Saved { get; } = [];
        public void Save(GameSettings settings) => Saved.Add(settings);
    }

    private readonly RecordingStore store = new();

    /// <summary>
    /// The store is put in place before any tap, so Saved holds what the test's own taps changed.
    /// </summary>
    private HeadlessHost Menu()
    {
        var host = GameHost.StartIn(MenuScene.Name);
        ParentSettings.Store = store;
        host.Run(1.1f);
        return host;
    }

    /// <summary>
    /// Asks for the buttons again on each call, because captions change with the settings. Single
    /// throws if the row does not offer exactly one button with that text.
    /// </summary>
    private static void Tap(HeadlessHost host, string row, string text)
    {
        var button = ParentSettings.Shown!.Buttons(host.World.ScreenWidth, host.World.ScreenHeight).Single(b => b.Row == row && b.Text == text);
        host.TapScreen(button.Area.Centre);
    }

    /// <summary>
    /// Finds a button by its place in the row, for captions that change: in a volume row, index 1
    /// is the percentage between minus and plus.
    /// </summary>
    private static SettingsButton Button(HeadlessHost host, string row, int index) =>
        ParentSettings.Shown!.Buttons(host.World.ScreenWidth, host.World.ScreenHeight).Where(b => b.Row == row).ElementAt(index);

    private static void OpenThroughTheGate(HeadlessHost host)
    {
        host.Tap(host.World.AllObjects().Single(o => o.Name == "ParentsButton").GetComponent<UiElement>()!);
        Assert.Null(ParentSettings.Shown);
        // Holds 0.2 s longer than the gesture needs, which still falls short of the upper limit.
        Grownup.Hold(host, HoldGesture.HoldSeconds + 0.2f);
        Assert.NotNull(ParentSettings.Shown);
        // Lets the press guard run out, so that the caller's first tap is not swallowed.
        Grownup.Wait(host, World.PressGuardSeconds);
    }

    [Fact]
    public void The_parents_button_opens_the_settings_only_through_the_gate_even_with_the_gate_off_for_links()
    {
        var host = GameHost.StartIn(MenuScene.Name, settings: new GameSettings { AdsEnabled = false, ParentGate = false });
        host.Run(1.1f);
        // ParentGate = false frees the links, but this button must bring up the gate all the same.
        host.Tap(host.World.AllObjects().Single(o => o.Name == "ParentsButton").GetComponent<UiElement>()!);
        Assert.NotNull(ParentGate.Shown);
        Assert.Null(ParentSettings.Shown);
    }

    [Fact]
    public void A_long_word_among_short_choices_is_given_the_room_it_needs_and_the_row_keeps_its_width()
    {
        var host = GameHost.StartIn(MenuScene.Name, settings: new GameSettings { AdsEnabled = false, Language = "ru" });
        host.Run(1.1f);
        ParentSettings.Open();
        var row = ParentSettings.Shown!.Buttons(1280, 720).Where(b => b.Row == "Время игры").ToList();
        Assert.Equal(["Выключено", "10 мин", "20 мин", "30 мин", "60 мин"], row.Select(b => b.Text));
        // The word for "off" is much longer than the minute choices, so its button must be over
        // 1.4 times as wide as each of them.
        Assert.All(row.Skip(1), minutes => Assert.True(row[0].Area.Width > minutes.Area.Width * 1.4f, $"{row[0].Area.Width} beside {minutes.Area.Width}"));
        var volume = ParentSettings.Shown.Buttons(1280, 720).Where(b => b.Row == "Громкость голоса").ToList();
        // The right edge must line up with that of the volume row, so the extra room comes from
        // the neighbours and not from a wider row.
        Assert.Equal(volume[^1].Area.X + volume[^1].Area.Width, row[^1].Area.X + row[^1].Area.Width, 0.01f);
    }

    [Fact]
    public void Each_tap_changes_one_setting_at_once_and_keeps_it()
    {
        var host = Menu();
        OpenThroughTheGate(host);
        // One clip from the voices and one from the effects, to show that each volume reaches its
        // own kind of sound.
        var voice = new AudioClip("airplane_name", "voices/en/airplane_name.ogg", 1);
        var effect = new AudioClip("click", "sfx/click.ogg", 1);

        Tap(host, "Voice volume", "-");
        Tap(host, "Voice volume", "-");
        Tap(host, "Effects volume", "+");
        Assert.Equal(0.8, GameSettings.Current.VoiceVolume, 6);
        Assert.Equal(1.0, GameSettings.Current.EffectsVolume, 6);
        Assert.Equal(0.8f, host.World.SoundLevel(voice), 4);
        Assert.Equal(1f, host.World.SoundLevel(effect), 4);
        // Two taps on minus lower the voice by 10 points each, and the caption between the buttons
        // follows.
        Assert.Equal("80%", Button(host, "Voice volume", 1).Text);

        Tap(host, "Sound", "Muted");
        Assert.Equal(0f, host.World.SoundLevel(voice));
        Assert.Equal(0f, host.World.SoundLevel(effect));
        Tap(host, "Ads", "Off");
        Tap(host, "Play time", "20 min");
        Tap(host, "Lock mode", "On");

        Assert.Equal(new GameSettings { AdsEnabled = false, VoiceVolume = 0.8, Mute = true, PlayTimeLimitMinutes = 20, LockMode = true }, store.Saved[^1]);
        // One save for each tap: three on volumes, then sound, ads, play time and lock mode.
        Assert.Equal(7, store.Saved.Count);
        Assert.True(Button(host, "Play time", 2).Selected);

        Tap(host, "", "Done");
        Assert.Null(ParentSettings.Shown);
        Assert.False(host.World.IsHeldByOverlay);
    }

    [Fact]
    public void Escape_closes_the_settings_and_a_press_with_two_fingers_changes_nothing()
    {
        var host = Menu();
        OpenThroughTheGate(host);
        var mute = Button(host, "Sound", 1).Area.Centre;
        // Two fingers land, then lift one after the other. Neither the press nor the last finger
        // left on the button may count as a tap.
        host.SetTouches(new Touch(1, mute), new Touch(2, mute + new Vector2(40, 0)));
        host.SetTouches(new Touch(1, mute));
        host.SetTouches();
        Assert.False(GameSettings.Current.Mute);
        Assert.Empty(store.Saved);

        host.PressKeys(Key.Escape);
        Assert.Null(ParentSettings.Shown);
    }

    [Fact]
    public void A_lock_the_program_was_set_up_with_cannot_be_switched_off_and_the_quit_keeps_the_gate()
    {
        var device = new RecordingDevice();
        // LockSetUpBy marks the lock as given at start-up, which takes away the choice to switch
        // it off.
        var host = GameHost.Create(platform: device, settings: new GameSettings { AdsEnabled = false, LockMode = true, LockSetUpBy = "--lock" });
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f));
        host.Run(1.1f);
        OpenThroughTheGate(host);
        var lockRow = ParentSettings.Shown!.Buttons(host.World.ScreenWidth, host.World.ScreenHeight).Where(b => b.Row == "Lock mode").ToList();
        // The row offers a single button, "On", already selected; tapping it below must change and
        // save nothing.
        Assert.Equal([("On", true)], lockRow.Select(b => (b.Text, b.Selected)));
        host.TapScreen(lockRow[0].Area.Centre);
        Tap(host, "", "Done");
        Assert.True(GameSettings.Current.LockMode);
        Assert.Empty(store.Saved);

        // Closing the screen was itself a press, so the guard has to pass before the quit dialog
        // is used.
        Grownup.Wait(host, World.PressGuardSeconds);
        host.PressBack();
        host.Tap(host.World.AllObjects().Single(o => o.Name == "Yes" && o.ActiveInHierarchy).GetComponent<UiElement>()!);
        Assert.Equal(0, device.Quits);
        Assert.NotNull(ParentGate.Shown);
    }

    [Fact]
    public void The_level_row_opens_its_page_where_a_tap_chooses_the_level_of_every_game_and_keeps_it()
    {
        var host = Menu();
        OpenThroughTheGate(host);
        Tap(host, "Level", "As made");
        var page = host.World.Overlays.OfType<LevelsOverlay>().Single();
        var choices = page.Buttons(host.World.ScreenWidth, host.World.ScreenHeight);
        Assert.Equal(["Little", "As made", "Big", "Bigger", "Grows by itself", "Done"], choices.Select(b => b.Text));
        // Button centres must lie on the screen, or some choices could not be tapped.
        Assert.All(choices, b => Assert.True(new Rect(0, 0, host.World.ScreenWidth, host.World.ScreenHeight).Contains(b.Area.Centre)));

        host.TapScreen(choices.Single(b => b.Text == "Bigger").Area.Centre);
        Assert.Equal(LevelChoice.Bigger, store.Saved[^1].Level);
        Assert.Equal(Level.Bigger, CurrentLevel.Of(PuzzleScene.Name));
        // The last button is "Done". It closes this page and leaves the settings screen below,
        // whose level row now shows the new choice.
        host.TapScreen(choices[^1].Area.Centre);
        Assert.True(page.Finished);
        Assert.Equal("Bigger", Button(host, "Level", 0).Text);
    }
}
