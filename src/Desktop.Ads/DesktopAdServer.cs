using Game.Ads;
using Game.App;

namespace Desktop.Ads;

/// <summary>The far end of one desktop network: decides whether a request fills, waits the latency off the main thread
/// and posts the answer back to it.</summary>
public sealed class DesktopAdServer(double fillRate, string failureMessage, TimeSpan latency, MainThreadPump pump, Func<TimeSpan, Task> delay, System.Random random)
{
    public static DesktopAdServer FromSettings(GameSettings settings, MainThreadPump pump, Func<TimeSpan, Task> delay) =>
        new(settings.AdFillRate, settings.AdFailureMessage, TimeSpan.FromSeconds(settings.AdLatencySeconds), pump, delay, Engine.Randomness.NewGenerator());

    /// <summary>Answers a request after the latency: <paramref name="filled"/> or <paramref name="failed"/> with the failure message.</summary>
    public void Answer(Action filled, Action<string> failed)
    {
        // Decided here, on the main thread, so a seeded run fills the same requests whatever the threads do.
        var fills = random.NextDouble() < fillRate;
        Later(latency, fills ? filled : () => failed(failureMessage));
    }

    /// <summary>Runs an action on the main thread once the wait is over.</summary>
    public void Later(TimeSpan wait, Action then) =>
        delay(wait).ContinueWith(_ => pump.Post(then), TaskContinuationOptions.ExecuteSynchronously);

    /// <summary>Which of the house ads to show.</summary>
    public int PickHouseAd() => random.Next(HouseAds.Count);
}
