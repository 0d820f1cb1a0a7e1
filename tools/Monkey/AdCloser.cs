using Engine;

namespace Monkey;

/// <summary>Closes a full-screen ad that holds the game, by tapping its close button area.</summary>
internal sealed class AdCloser(Driver driver)
{
    private const int MostEventsHeld = 20;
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
        for (var attempt = 0; attempt < 3 && driver.World.IsHeldByOverlay; attempt++)
        {
            driver.Tap(CloseButtonArea());
            if (!driver.World.IsHeldByOverlay) Closed++;
        }
        eventsHeld = 0;
    }

    private Vector2 CloseButtonArea() => new(driver.World.ScreenWidth - 40, 40);
}
