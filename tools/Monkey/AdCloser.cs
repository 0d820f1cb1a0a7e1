using Desktop.Ads;
using Engine;

namespace Monkey;

/// <summary>Closes a full-screen ad that holds the game: waits for its close (or skip) button and taps it.</summary>
internal sealed class AdCloser(Driver driver)
{
    private const int MostEventsHeld = 20;
    private const int MostFramesWaited = 20 * 60;
    private int eventsHeld;

    public int Closed { get; private set; }

    /// <summary>For the random player: a held game is let go now and then, and at the latest after a few events.</summary>
    public void CloseSometimes(Random random)
    {
        if (!driver.World.IsHeldByOverlay)
        {
            eventsHeld = 0;
            return;
        }
        if (++eventsHeld >= MostEventsHeld || random.Next(8) == 0) CloseIfShown();
    }

    public void CloseIfShown()
    {
        eventsHeld = 0;
        for (var frames = 0; frames < MostFramesWaited && Holding() is { } overlay; frames++)
        {
            if (Button(overlay) is { } button) driver.Tap(button.Centre);
            else driver.Idle();
            if (!driver.World.IsHeldByOverlay) Closed++;
        }
    }

    private Overlay? Holding() => driver.World.IsHeldByOverlay ? driver.World.Overlays.Find(o => o.Modal && !o.Finished) : null;

    /// <summary>The close or skip button once it is on screen; an ad without one ends by itself.</summary>
    private Rect? Button(Overlay overlay)
    {
        var (width, height) = (driver.World.ScreenWidth, driver.World.ScreenHeight);
        return overlay switch
        {
            InterstitialOverlay { CloseButtonShown: true } => InterstitialOverlay.CloseButton(width, height),
            VideoAdOverlay { SkipButtonShown: true } => VideoAdOverlay.SkipButton(width, height),
            _ => null,
        };
    }
}
