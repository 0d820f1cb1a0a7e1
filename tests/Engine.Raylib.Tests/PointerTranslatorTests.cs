/*
 * Checks that presses and releases reported between two frames reach the game one state at a time,
 * so that a click shorter than a frame is not lost. Play feeds a list of Reports through one
 * PointerTranslator, which remembers held presses and waiting edges from frame to frame, and
 * collects what the game would see. The Cases table drives it for the mouse; two further tests
 * call the translator directly for touches, where window positions must come out in view pixels.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class PointerTranslatorTests
{
    /// <summary>
    /// Window and view have the same size, so positions pass through unchanged and the expected
    /// values can be written as the raw ones.
    /// </summary>
    private static readonly Letterbox Unscaled = Letterbox.Fit(new Vector2(1280, 720), new Vector2(1280, 720));
    private static readonly Vector2 A = new(100, 100);
    private static readonly Vector2 B = new(300, 200);

    /// <summary>One frame's report: the edges since the last frame, then the button's state and the cursor now.</summary>
    public sealed record Report(bool Held, Vector2 Mouse, params PointerEdge[] Edges);

    private static PointerEdge Down(Vector2 at) => new(true, at);
    private static PointerEdge Up(Vector2 at) => new(false, at);

    /// <summary>What the game sees each frame: held or not, and where.</summary>
    private static List<(bool Held, Vector2 At)> Play(PointerTranslator translator, params Report[] reports)
    {
        // One object serves all the frames, so it is cleared before each is filled; edges left
        // from the last frame would otherwise be played again.
        var raw = new RawPointer();
        var seen = new List<(bool, Vector2)>();
        foreach (var report in reports)
        {
            raw.Clear();
            raw.MouseHeld = report.Held;
            raw.Mouse = report.Mouse;
            raw.Edges.AddRange(report.Edges);
            var state = translator.Translate(raw, Unscaled);
            seen.Add((state.MouseHeld, state.MousePosition));
        }
        return seen;
    }

    /// <summary>
    /// Each row holds a name, the reports and the expected frames, one for one. In the first, both
    /// edges arrive in frame one with the button already up: the game sees the press at A, then in
    /// frame two the held-back release at A, and only in frame three the cursor at B.
    /// </summary>
    public static TheoryData<string, Report[], (bool, Vector2)[]> Cases => new()
    {
        {
            "press and release between two frames: a press this frame, the release the next, where they happened",
            [new(false, B, Down(A), Up(A)), new(false, B), new(false, B)],
            [(true, A), (false, A), (false, B)]
        },
        {
            "a release with no press is no tap",
            [new(false, A, Up(A)), new(false, A)],
            [(false, A), (false, A)]
        },
        {
            "two clicks between two frames are two taps, one frame each",
            [new(false, B, Down(A), Up(A), Down(B), Up(B)), new(false, B), new(false, B), new(false, B)],
            [(true, A), (false, A), (true, B), (false, B)]
        },
        {
            "a drag follows the cursor while held and ends where it is released",
            [new(true, A, Down(A)), new(true, (A + B) / 2), new(true, B), new(false, B, Up(B))],
            [(true, A), (true, (A + B) / 2), (true, B), (false, B)]
        },
        {
            "a drag let go left of the window is a release there",
            [new(true, A, Down(A)), new(true, new(-40, 100)), new(false, new(-60, 100), Up(new(-60, 100))), new(false, A)],
            [(true, A), (true, new(-40, 100)), (false, new(-60, 100)), (false, A)]
        },
        {
            "a drag let go above the window is a release there",
            [new(true, A, Down(A)), new(false, new(100, -30), Up(new(100, -30))), new(false, B)],
            [(true, A), (false, new(100, -30)), (false, B)]
        },
        {
            "a press reported twice, or reported late after the state showed it, is one press",
            [new(true, A), new(true, A, Down(A)), new(true, A, Down(A)), new(false, A, Up(A))],
            [(true, A), (true, A), (true, A), (false, A)]
        },
        {
            "a quick click while another press is held shows its release and press",
            [new(true, A, Down(A)), new(true, B, Up(B), Down(B)), new(true, B), new(true, B)],
            [(true, A), (false, B), (true, B), (true, B)]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_press_reaches_the_game_for_at_least_one_frame(string situation, Report[] reports, (bool, Vector2)[] expected)
    {
        // A new translator for each row, since a press left over from another row would change the
        // result. The name of the situation is the message on failure.
        Assert.True(expected.SequenceEqual(Play(new PointerTranslator(mouseAsTouch: false), reports)), situation);
    }

    [Fact]
    public void A_quick_click_on_a_touch_device_is_a_finger_for_one_frame_in_view_pixels()
    {
        var translator = new PointerTranslator(mouseAsTouch: true);
        // The 1280x720 view fits a 640x720 window at half size, 640x360, with bars of 180 above
        // and below. The window point (320, 360) is therefore (320 / 0.5, (360 - 180) / 0.5) =
        // (640, 360) in the view.
        var box = Letterbox.Fit(new Vector2(1280, 720), new Vector2(640, 720));
        var raw = new RawPointer { Mouse = new Vector2(320, 360) };
        raw.Edges.AddRange([Down(new Vector2(320, 360)), Up(new Vector2(320, 360))]);

        var pressed = translator.Translate(raw, box);
        Assert.Equal([new Touch(0, new Vector2(640, 360))], pressed.Touches);
        // The click is handed on as a finger only; were the mouse held as well, the game would see
        // one tap twice.
        Assert.False(pressed.MouseHeld);
        raw.Clear();
        // The release that came in the same frame as the press takes effect here, so the finger
        // lasts exactly one frame.
        Assert.Empty(translator.Translate(raw, box).Touches);
    }

    [Fact]
    public void Touch_points_pass_in_view_pixels_and_the_mouse_reported_as_a_touch_is_not_a_finger()
    {
        var translator = new PointerTranslator(mouseAsTouch: false);
        var box = Letterbox.Fit(new Vector2(1280, 720), new Vector2(640, 360));
        var raw = new RawPointer { Mouse = A, MouseHeld = true };
        // A touch at the cursor's own position while the button is held is the mouse reported a
        // second time, and must not count as a finger.
        raw.Touches.Add(new Touch(0, A));
        Assert.Empty(translator.Translate(raw, box).Touches);

        raw.Clear();
        raw.Touches.AddRange([new Touch(3, A), new Touch(4, B)]);
        // The window is half the view's size with no bars, so positions double, A from (100, 100)
        // to (200, 200), and the finger numbers are kept.
        Assert.Equal([new Touch(3, A * 2), new Touch(4, B * 2)], translator.Translate(raw, box).Touches);
    }
}
