/*
 * Opens the menu headless and checks its buttons, title, quit dialog, store pages and praise
 * sounds. A helper boots the game, waits for the menu scene and hands back the host with the
 * menu's component; a recording device stands in for the platform and keeps the pages opened and
 * the quits asked for. The buttons stay hidden for the first second, so tests that tap them run
 * past it first, while others call the component's methods directly.
 */
using Engine;
using Game.App;
using Game.Scenes;

namespace Game.Tests.App;

public sealed class MenuTests
{
    /// <summary>
    /// Returns as soon as the menu scene is active, while the buttons are still hidden. The
    /// component is found all the same, because the search covers inactive objects. Store pages are
    /// added to whatever settings come in.
    /// </summary>
    private static (HeadlessHost Host, MenuButtons Menu) OpenMenu(RecordingDevice? platform = null, GameSettings? settings = null)
    {
        var host = GameHost.Create(platform: platform, settings: GameHost.WithStorePages(settings ?? new GameSettings { AdsEnabled = false }));
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 1f));
        var menu = host.World.AllObjects().Select(o => o.GetComponent<MenuButtons>()).OfType<MenuButtons>().Single();
        return (host, menu);
    }

    private static Image Button(HeadlessHost host, string name) =>
        host.World.AllObjects().Single(o => o.Name == name).GetComponent<Image>()!;

    /// <summary>A store page the settings leave empty has no button; a shown one opens its own page, and every other
    /// button keeps its place.</summary>
    [Theory]
    [InlineData("https://store.test/developer", "https://store.test/app", "MoreGamesButton RateButton")]
    [InlineData("https://store.test/developer", "", "MoreGamesButton")]
    [InlineData("", "https://store.test/app", "RateButton")]
    [InlineData("", "", "")]
    public void Only_the_store_pages_the_settings_set_have_buttons_and_each_opens_its_own(string developer, string app, string shown)
    {
        var (both, _) = OpenMenu();
        // The menu with both store buttons is the reference for where everything belongs.
        var places = Places(both);
        var platform = new RecordingDevice();
        // Built without the helper, which would fill in the store pages this test needs to leave
        // empty. The parent gate is off so that a tap opens its page directly.
        var host = GameHost.Create(platform: platform, settings: new GameSettings { AdsEnabled = false, ParentGate = false, DeveloperStorePage = developer, AppStorePage = app });
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 1f));
        host.Run(1.1f);

        string[] stores = ["MoreGamesButton", "RateButton"];
        var expected = shown.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Removes just the store buttons that should be missing from the reference. With
        // "RateButton" shown, MoreGamesButton goes and all other names must keep their exact
        // positions.
        Assert.Equal(places.Where(p => !stores.Except(expected).Contains(p.Key)), Places(host));
        foreach (var button in expected) host.Tap(Button(host, button));
        // Pages are expected in the order tapped, the developer's first. Empty ones are filtered
        // out before the conversion, as an empty string is not a valid Uri.
        Assert.Equal(new[] { developer, app }.Where(page => page.Length > 0).Select(page => new Uri(page)), platform.Opened);
    }

    /// <summary>
    /// Keyed by name, so two interface objects with the same name would throw.
    /// </summary>
    private static Dictionary<string, Vector3> Places(HeadlessHost host) =>
        host.World.AllObjects().Where(o => o.GetComponent<UiElement>() is not null).ToDictionary(o => o.Name, o => o.Transform.Position);

    /// <summary>The title names the game as the language's store listing does, broken at the space nearest the middle.</summary>
    [Theory]
    [InlineData("en", "Toddler", "Vehicles", "")]
    [InlineData("fr", "Véhicules pour", "les tout-petits", "")]
    [InlineData("ja", "", "", "のりものあそび")]
    public void The_title_names_the_game_in_its_language(string language, string top, string bottom, string whole)
    {
        var (host, _) = OpenMenu(settings: new GameSettings { AdsEnabled = false, Language = language });
        host.Frame();

        string Shown(string name) => host.World.AllObjects().Single(o => o.Name == name).GetComponent<Text>()!.Value;
        Assert.Equal((top, bottom, whole), (Shown("TitleTop"), Shown("TitleBottom"), Shown("TitleWhole")));
        Assert.Equal(top, Shown("TitleTopLine8"));
    }

    [Fact]
    public void Buttons_are_hidden_and_cannot_be_pressed_for_the_first_second_then_appear()
    {
        var (host, menu) = OpenMenu();
        var start = host.Now;
        host.Frame();
        Assert.False(menu.Object.ActiveSelf);
        // This tap falls in the hidden time and must leave the scene as it is; the same tap after
        // the wait opens the puzzle.
        host.Tap(Button(host, "PuzzleButton"));
        Assert.Equal(MenuScene.Name, host.World.ActiveSceneName);

        host.RunUntil(() => menu.Object.ActiveSelf, 2f);
        // The small range allows for the frame steps in which the clock moves.
        Assert.InRange(host.Now - start, 0.99f, 1.05f);
        host.Tap(Button(host, "PuzzleButton"));
        host.Frame();
        Assert.Equal(PuzzleScene.Name, host.World.ActiveSceneName);
    }

    [Fact]
    public void Every_button_but_rate_clicks_first_and_showing_a_shown_dialog_only_clicks()
    {
        var platform = new RecordingDevice();
        var (host, menu) = OpenMenu(platform, new GameSettings { AdsEnabled = false, ParentGate = false });
        host.Run(1.1f);
        int Clicks() => host.Sounds.Count(s => s.Clip == "click");

        menu.RateTheApp();
        Assert.Equal(0, Clicks());
        menu.ShowQuitDialog();
        menu.ShowQuitDialog();
        Assert.True(menu.quitCanvas!.ActiveSelf);
        menu.HideQuitDialog();
        menu.HideQuitDialog();
        Assert.False(menu.quitCanvas.ActiveSelf);
        menu.LoadMoreGames();
        menu.Quit();

        // Two shows, two hides, more games and quit make six; rating adds none. A dialog call that
        // changes nothing still clicks. Both store calls open a page, hence two opened.
        Assert.Equal(6, Clicks());
        Assert.Equal(2, platform.Opened.Count);
        Assert.Equal(1, platform.Quits);
    }

    [Fact]
    public void The_back_key_opens_and_then_closes_the_quit_dialog()
    {
        var (host, menu) = OpenMenu();
        host.PressBack();
        Assert.True(menu.quitCanvas!.ActiveSelf);
        host.PressBack();
        Assert.False(menu.quitCanvas.ActiveSelf);
    }

    [Fact]
    public void A_store_page_that_is_not_a_web_address_is_refused_and_nothing_opens()
    {
        var platform = new RecordingDevice();
        // A well-formed absolute address with a scheme that is not for the web, so being parseable
        // is not enough to be opened. With the parent gate off, nothing else could be what stops
        // it.
        var host = GameHost.Create(platform: platform, settings: new GameSettings { AdsEnabled = false, ParentGate = false, DeveloperStorePage = "file:///etc/passwd" });
        host.Boot();
        host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 1f);
        host.World.AllObjects().Select(o => o.GetComponent<MenuButtons>()).OfType<MenuButtons>().Single().LoadMoreGames();
        Assert.Empty(platform.Opened);
    }

    [Fact]
    public void Praise_is_drawn_with_equal_chance_from_the_bank()
    {
        var (host, _) = OpenMenu();
        var bank = TransportResources.Find()!;
        bank.appreciationsAudio = [new AudioClip("p0", null, 0.1f), new AudioClip("p1", null, 0.1f), new AudioClip("p2", null, 0.1f)];
        // With three clips each is expected 1000 times, with a standard deviation of about 26. The
        // range of 120 either way is over four deviations wide, yet narrow enough to show a clip
        // that is favoured.
        for (var i = 0; i < 3000; i++) bank.PlayAppreciationSound();
        var counts = host.Sounds.Where(s => s.Object == TransportResources.ObjectName).GroupBy(s => s.Clip).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(["p0", "p1", "p2"], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 880, 1120));

        // An empty bank must play nothing and not throw, so the total stays at 3000.
        bank.appreciationsAudio = [];
        bank.PlayAppreciationSound();
        Assert.Equal(3000, host.Sounds.Count(s => s.Object == TransportResources.ObjectName));
    }
}
