/*
 * Keeps an ad ready by a cycle that Initialize starts: Fetch asks the server, a fill sets ready,
 * Show uses it up, and the end of the overlay starts the next Fetch. Every call to Show leads to a
 * result through Ended, including one that is refused.
 */
using Engine;
using Game.Ads;

namespace Desktop.Ads;

/// <summary>The video network on the desktop: keeps one animated house ad ready for the "video" placement, fetching
/// the next after each show and retrying a fetch that did not fill.</summary>
public sealed class DesktopVideoNetwork(DesktopAdServer server) : IVideoAdNetwork
{
    public const string Placement = "video";

    public static readonly TimeSpan RetryWait = TimeSpan.FromSeconds(30);

    private bool ready;

    public string? GameId { get; private set; }

    public VideoAdOverlay? Showing { get; private set; }

    public void Initialize(string gameId)
    {
        GameId = gameId;
        AdTrace.Second("initialised");
        Fetch();
    }

    public bool IsReady() => ready;

    public void Show(string placement, VideoShowOptions options)
    {
        if (placement != Placement || !ready || Showing is not null)
        {
            // A refusal is reported through the server's clock with no wait, by the same callback
            // as a real show.
            server.Later(TimeSpan.Zero, () => Ended(options, VideoResult.Failed));
            return;
        }
        ready = false;
        Showing = new VideoAdOverlay(server.PickHouseAd(), result =>
        {
            // Showing is empty by the time the caller hears the result, and the next fetch starts
            // only after that callback returns.
            Showing = null;
            Ended(options, result);
            Fetch();
        });
        World.Current.Overlays.Add(Showing);
        AdTrace.Second("video shown");
    }

    private void Fetch() => server.Answer(
        () =>
        {
            ready = true;
            AdTrace.Second("video ready");
        },
        message =>
        {
            AdTrace.Second("video failed to load", message);
            // There is no limit on retries: each failure waits 30 seconds and fetches again until
            // one fills.
            server.Later(RetryWait, Fetch);
        });

    private static void Ended(VideoShowOptions options, VideoResult result)
    {
        AdTrace.Second("video " + result.ToString().ToLowerInvariant());
        options.ResultCallback?.Invoke(result);
    }
}
