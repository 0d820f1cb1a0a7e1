/*
 * Checks that a press belonging to a modal overlay does not leak to what lies beneath it once the
 * overlay closes. A test builds a world with a button in the middle, adds a non-modal press
 * counter, then puts a modal overlay on top through Show. Taps on the screen's centre would hit
 * all three. The button's clicks and the counter's presses are compared together, so both the
 * interface and the overlays below must be shielded.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class OverlayPressTests
{
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>A modal overlay that finishes on the release of a tap, or by itself after a while.</summary>
    private sealed class TapToClose : Overlay
    {
        private readonly float closesItselfAfter;
        private bool wasHeld;
        private float shownFor;

        public TapToClose(float closesItselfAfter = float.MaxValue)
        {
            this.closesItselfAfter = closesItselfAfter;
            Modal = true;
        }

        public override void Update(float realSeconds, InputState input)
        {
            shownFor += realSeconds;
            var held = input.MouseHeld || input.Touches.Count > 0;
            // A release counts only if an earlier update saw the press, so an overlay shown with
            // nothing held stays up until it is tapped or its time runs out.
            if ((wasHeld && !held) || shownFor >= closesItselfAfter) Finished = true;
            wasHeld = held;
        }

        public override void Draw(IGraphicsBackend graphics, int width, int height) { }
    }

    /// <summary>A non-modal overlay that counts the presses it sees.</summary>
    private sealed class PressCounter : Overlay
    {
        private bool wasHeld;

        public int Presses { get; private set; }

        public override bool Blocks(Vector2 screen) => false;

        public override void Update(float realSeconds, InputState input)
        {
            var held = input.MouseHeld || input.Touches.Count > 0;
            // Counts the change from up to down, so a press held over many frames is one press.
            if (held && !wasHeld) Presses++;
            wasHeld = held;
        }

        public override void Draw(IGraphicsBackend graphics, int width, int height) { }
    }

    /// <summary>
    /// The count comes back as a function because the click handler changes the captured local
    /// later; a plain int would stay at 0.
    /// </summary>
    private static (HeadlessHost Host, Func<int> Clicks) ButtonUnderneath()
    {
        var clicks = 0;
        var host = TestWorld.Start(() =>
        {
            TestWorld.Camera();
            TestWorld.Button(new Vector2(200, 200), () => clicks++);
        });
        host.Frame();
        return (host, () => clicks);
    }

    private static TapToClose Show(HeadlessHost host, TapToClose overlay)
    {
        host.World.Overlays.Add(overlay);
        host.Frame();
        return overlay;
    }

    /// <summary>
    /// The gaps bracket the quiet time after closing: at 0.25 s a tap is still swallowed, at 0.35 s
    /// it gets through to both button and counter.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.35f, 1)]
    public void A_tap_just_after_a_modal_overlay_closes_reaches_nothing_beneath(float gap, int clicks)
    {
        var (host, clicked) = ButtonUnderneath();
        var counter = new PressCounter();
        host.World.Overlays.Add(counter);
        Show(host, new TapToClose());

        host.TapScreen(Centre);
        Assert.False(host.World.IsHeldByOverlay);
        host.Run(gap - HeadlessHost.Step);
        host.TapScreen(Centre);

        Assert.Equal(clicks, clicked());
        Assert.Equal(clicks, counter.Presses);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_down_as_a_modal_overlay_finishes_reaches_nothing_until_let_go(bool finger)
    {
        var (host, clicked) = ButtonUnderneath();
        var counter = new PressCounter();
        host.World.Overlays.Add(counter);
        Show(host, new TapToClose(closesItselfAfter: 0.5f));
        if (finger) host.SetTouches(new Touch(3, Centre));
        else host.PressScreen(Centre);

        // One second outlasts the overlay's 0.5 s, so it finishes by itself while the press is
        // still down.
        host.Run(1f);
        Assert.False(host.World.IsHeldByOverlay);
        Assert.False(Input.PointerHeld);
        if (finger) host.SetTouches();
        else host.Release();
        Assert.Equal(0, clicked());
        Assert.Equal(0, counter.Presses);

        // The overlay closed about half a second ago, beyond the quiet time, so a fresh tap gets
        // through at once.
        host.TapScreen(Centre);
        Assert.Equal(1, clicked());
        Assert.Equal(1, counter.Presses);
    }
}
