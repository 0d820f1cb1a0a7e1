using Game.App;

namespace Desktop.Ads;

/// <summary>The far end of one desktop network: decides whether a request fills and answers after the latency.</summary>
public sealed class DesktopAdServer(double fillRate, string failureMessage, TimeSpan latency, NetworkClock clock, System.Random random)
{
    public static DesktopAdServer FromSettings(GameSettings settings, NetworkClock clock) =>
        new(settings.AdFillRate, settings.AdFailureMessage, TimeSpan.FromSeconds(settings.AdLatencySeconds), clock, Engine.Randomness.NewGenerator());

    /// <summary>Answers a request after the latency: <paramref name="filled"/> or <paramref name="failed"/> with the failure message.</summary>
    public void Answer(Action filled, Action<string> failed)
    {
        var fills = random.NextDouble() < fillRate;
        Later(latency, fills ? filled : () => failed(failureMessage));
    }

    /// <summary>Runs an action once the wait is over.</summary>
    public void Later(TimeSpan wait, Action then) => clock.After(wait, then);

    /// <summary>Which of the house ads to show.</summary>
    public int PickHouseAd() => random.Next(HouseAds.Count);
}
