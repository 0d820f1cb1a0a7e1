/*
 * Checks the gate that stands between a child and the store pages or, in lock mode, the quit. Menu
 * starts the game on a RecordingDevice, a test taps a menu button to bring up the gate, and
 * Grownup then presses, holds or waits on it. The outcome is read from the device's Opened and
 * Quits and from ParentGate.Shown, which is null once the gate has gone. Game time stands still
 * under the gate, so waits there go through Grownup.Wait, which counts frames.
 */
using Engine;
using Game.App;
using Game.Parents;
using Game.Scenes;

namespace Game.Tests.Parents;

public sealed class GateTests
{
    /// <summary>
    /// Returns the device along with the host so that a test can see which pages were opened. Ads
    /// are off unless the test passes its own settings, and store pages are filled in so that the
    /// store buttons have something to open.
    /// </summary>
    private static (HeadlessHost Host, RecordingDevice Device) Menu(GameSettings? settings = null)
    {
        var device = new RecordingDevice();
        var host = GameHost.Create(platform: device, settings: GameHost.WithStorePages(settings ?? new GameSettings { AdsEnabled = false }));
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f));
        host.Run(1.1f);
        return (host, device);
    }

    /// <summary>
    /// Filters on active objects, so a hidden object of the same name does not make Single throw.
    /// </summary>
    private static UiElement Element(HeadlessHost host, string name) =>
        host.World.AllObjects().Single(o => o.Name == name && o.ActiveInHierarchy).GetComponent<UiElement>()!;

    [Theory]
    [InlineData("RateButton", "https://example.org/this-app")]
    [InlineData("MoreGamesButton", "https://example.org/developer")]
    public void A_store_button_chimes_and_shows_the_gate_and_holding_the_circle_opens_its_page(string button, string page)
    {
        var (host, device) = Menu(new GameSettings { AdsEnabled = false, AppStorePage = "https://example.org/this-app", DeveloperStorePage = "https://example.org/developer" });
        host.Tap(Element(host, button));
        Assert.NotNull(ParentGate.Shown);
        Assert.Contains(host.Sounds, s => s.Clip == "gate");
        // The tap alone must open nothing; the page may follow only after the hold below.
        Assert.Empty(device.Opened);

        Grownup.Hold(host, 3.1f);
        Assert.Equal([new Uri(page)], device.Opened);
        Assert.Null(ParentGate.Shown);
    }

    /// <summary>
    /// The cases sit 0.1 s either side of both limits: 2.9 s is too short, 3.1 s and 4.9 s pass,
    /// and 5.1 s is too long.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    [InlineData(4.9f, true)]
    [InlineData(5.1f, false)]
    public void The_circle_passes_when_let_go_3_to_5_seconds_after_it_was_pressed(float heldSeconds, bool passes)
    {
        var (host, device) = Menu();
        host.Tap(Element(host, "RateButton"));
        Grownup.Hold(host, heldSeconds);
        Assert.Equal(passes ? 1 : 0, device.Opened.Count);
    }

    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15.1f, false)]
    public void An_unattended_gate_stays_15_seconds(float seconds, bool shown)
    {
        var (host, _) = Menu();
        host.Tap(Element(host, "RateButton"));
        Grownup.Wait(host, seconds);
        Assert.Equal(shown, ParentGate.Shown is not null);
    }

    /// <summary>
    /// Each entry pairs a label, used as the failure message, with an action run on a gate that is
    /// already shown.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> FailedTries => new()
    {
        { "a quick tap", h => Grownup.Hold(h, 0.1f) },
        { "a hold of a third of a second", h => Grownup.Hold(h, 0.3f) },
        { "a hold one frame short", h => Grownup.Hold(h, 3f - 2 * HeadlessHost.Step) },
        { "a hand left resting on it", h => Grownup.Hold(h, 5.5f) },
        { "a press beside the circle", h => Grownup.Hold(h, 4f, new Vector2(Grownup.Circle(h).Radius * 1.2f, 0)) },
        { "a second finger", h =>
            {
                // The first finger stays down for 3.5 s in all, which would pass by itself. The
                // second finger, joining after 1 s, is what must spoil the hold.
                var c = Grownup.Circle(h).Centre;
                h.SetTouches(new Touch(1, c));
                Grownup.Wait(h, 1f);
                h.SetTouches(new Touch(1, c), new Touch(2, c + new Vector2(60, 0)));
                Grownup.Wait(h, 2.5f);
                h.SetTouches(new Touch(1, c));
                h.SetTouches();
            } },
        { "a whole hand", h =>
            {
                var c = Grownup.Circle(h).Centre;
                // Four fingers land together and stay 3.5 s, so the length of the hold is right
                // and only the number of touches is wrong.
                h.SetTouches(new Touch(1, c), new Touch(2, c + new Vector2(50, 10)), new Touch(3, c + new Vector2(90, 30)), new Touch(4, c + new Vector2(40, 80)));
                Grownup.Wait(h, 3.5f);
                h.SetTouches();
            } },
        { "sliding off while holding", h =>
            {
                // The press lasts 3.5 s in total, but after 1.5 s it moves two radii from the
                // centre, so time spent outside the circle must not complete the hold.
                var (c, r) = Grownup.Circle(h);
                h.PressScreen(c);
                Grownup.Wait(h, 1.5f);
                h.MoveScreen(c + new Vector2(0, r * 2));
                Grownup.Wait(h, 2f);
                h.Release();
            } },
        { "key-mashing", h =>
            {
                // Cycles through the 26 letters from A, each time together with Enter, Space and
                // Digit1, so no key can stand in for the hold.
                for (var i = 0; i < 50; i++) h.PressKeys(Key.A + i % 26, Key.Enter, Key.Space, Key.Digit1);
            } },
    };

    [Theory]
    [MemberData(nameof(FailedTries))]
    public void Anything_but_the_whole_gesture_opens_nothing(string what, Action<HeadlessHost> attempt)
    {
        var (host, device) = Menu();
        host.Tap(Element(host, "RateButton"));
        attempt(host);
        Grownup.Wait(host, 1f);
        // An attempt may have closed the gate, and Hold throws when none is shown. If it is still
        // up, a short extra press checks that time from the failed try is not carried over.
        if (ParentGate.Shown is not null) Grownup.Hold(host, 0.2f);
        Assert.True(device.Opened.Count == 0, what);
    }

    [Fact]
    public void The_circle_keeps_off_the_learn_boards_next_button_that_a_child_presses_and_holds()
    {
        var board = Learn.LearnBoard.Open(vehicles: 10);
        var next = board.NextButton.GetComponent<UiElement>()!;
        // Opened from the left, the circle's own side would be the right, where the button is.
        ParentGate.Ask(() => { });
        var gate = World.Current.Overlays.OfType<GateOverlay>().Single();
        var (centre, radius) = gate.Target(1280, 720);
        // The circle's centre must lie outside the button and at least two radii from the button's
        // centre, so a child holding the button does not hold the circle as well.
        Assert.False(next.ContainsScreenPoint(centre) || Vector2.Distance(next.ScreenCentre, centre) < radius * 2, $"circle at {centre}, button at {next.ScreenCentre}");
    }

    [Fact]
    public void A_finger_resting_where_the_circle_appears_counts_only_once_lifted_and_pressed_again()
    {
        var (host, device) = Menu();
        // The finger goes down before the gate exists, at the spot where the circle will be.
        host.PressScreen(GateOverlay.Corner(1280, 720, right: true).Centre);
        // Opened from the far side, as by a button there, so the circle appears under the finger.
        host.World.Overlays.Add(new GateOverlay(() => device.OpenWebAddress(new Uri("https://example.org/")), new Vector2(100, 100), 1280, 720));
        // 3.5 s is within the passing range, so the gate stays shut only because the press began
        // before the gate did.
        Grownup.Wait(host, 3.5f);
        host.Release();
        Assert.Empty(device.Opened);
        Assert.NotNull(ParentGate.Shown);

        // A fresh press of the same length passes, which shows that the earlier finger did not
        // block the gate for good.
        Grownup.Hold(host, 3.5f);
        Assert.Single(device.Opened);
    }

    [Fact]
    public void The_gate_holds_the_game_and_leaves_on_escape_on_a_press_elsewhere_or_after_a_while()
    {
        var (host, device) = Menu();
        host.Tap(Element(host, "RateButton"));
        var frozen = host.Now;
        Assert.True(host.World.IsHeldByOverlay);
        Grownup.Wait(host, 1f);
        // Game time has not moved although a second of frames went by.
        Assert.Equal(frozen, host.Now);

        host.PressKeys(Key.Escape);
        Assert.Null(ParentGate.Shown);
        Assert.False(host.World.IsHeldByOverlay);

        host.Tap(Element(host, "RateButton"));
        var puzzle = Element(host, "PuzzleButton");
        host.Tap(puzzle);
        Assert.Null(ParentGate.Shown);
        // Gives a scene load a frame to happen, so that still being on the menu proves the tap
        // closed the gate without reaching the puzzle button.
        host.Frame();
        Assert.Equal(MenuScene.Name, host.World.ActiveSceneName);

        host.Tap(Element(host, "RateButton"));
        Grownup.Wait(host, 15.1f);
        Assert.Null(ParentGate.Shown);
        Assert.Empty(device.Opened);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Links_open_at_once_only_with_the_gate_switched_off_outside_lock_mode(bool gate, bool locked, int openedAtOnce)
    {
        // Columns are gate, lock mode and pages opened at once. In the third row the gate is
        // switched off, yet lock mode brings it back.
        var (host, device) = Menu(new GameSettings { AdsEnabled = false, ParentGate = gate, LockMode = locked });
        host.Tap(Element(host, "RateButton"));
        Assert.Equal(openedAtOnce, device.Opened.Count);
        Assert.Equal(openedAtOnce == 0, ParentGate.Shown is not null);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Yes_in_the_quit_dialog_quits_at_once_outside_lock_mode_and_asks_the_gate_in_it(bool locked, int quitsAtOnce)
    {
        var (host, device) = Menu(new GameSettings { AdsEnabled = false, LockMode = locked });
        host.PressBack();
        host.Tap(Element(host, "Yes"));
        Assert.Equal(quitsAtOnce, device.Quits);
        // Outside lock mode the quit has already happened and there is no gate to hold.
        if (!locked) return;
        Grownup.Hold(host, 3.5f);
        Assert.Equal(1, device.Quits);
    }
}
