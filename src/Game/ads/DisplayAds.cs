/*
 * Drives banner and full-screen ads through two networks supplied by a factory, with a video
 * standing in when the interstitial is not loaded. The first instance created claims the run-wide
 * state and survives scene loads; later ones destroy themselves. On its first frame it initializes
 * both networks, builds one shared request and starts a sequence that loads the banner, then the
 * interstitial. Failure and close events start further sequences that wait and load again. Games
 * reach it through static calls that count plays, and because the state hangs off the current run,
 * those calls need no instance.
 */
using System.Collections;
using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>The app's one ad controller: keeps a banner at the bottom and an interstitial loaded, retries failed loads,
/// and shows an interstitial between levels once enough plays and enough time have passed.</summary>
public sealed class DisplayAds : Behaviour
{
    /// <summary>
    /// Each row is the slot number returned, then the width and height it needs before scaling by
    /// density. Rows must stay widest first, since the search takes the first that fits.
    /// </summary>
    private static readonly int[][] maparray = [[0, 728, 90], [1, 468, 60], [2, 320, 50]];

    private readonly string appId = GameSettings.Current.AdAppId;
    private readonly string VideoAdId = GameSettings.Current.AdVideoGameId;
    private readonly string adUnitId_Banner = GameSettings.Current.AdBannerUnitId;
    private readonly string adUnitId_Interstitial = GameSettings.Current.AdInterstitialUnitId;

    /// <summary>What the controller keeps for the whole run; a fresh run starts from a new one.</summary>
    internal sealed class RunWide
    {
        public IBannerView? bannerView;
        public IInterstitialAd? interstitial;
        public float Density = 1.0f;
        public int arrayIndex;
        public AdSize currentAdsize = AdSize.SmartBanner;
        public AdRequest? request;
        public DisplayAds? instance;
        /// <summary>
        /// Plays that must be counted before an interstitial is due; at two per opened level, the
        /// fifth level reaches 10.
        /// </summary>
        public int interstitialDisplyIndex = 10;
        /// <summary>
        /// Game seconds that must pass since the last full-screen ad, or since start-up for the
        /// first one.
        /// </summary>
        public float interstitialDisplayInterval = 40.0f;
        public float interstitialDisplayTime;
        public int gamePlayIndex;
        public IDisplayAdNetwork? displayNetwork;
        public IVideoAdNetwork? videoNetwork;
    }

    /// <summary>
    /// Looked up on every access rather than cached, so a new run's state is picked up at once.
    /// </summary>
    private static RunWide run => RunState.Current.Ads;

    public static IBannerView? bannerView => run.bannerView;
    public static IInterstitialAd? interstitial => run.interstitial;
    public static DisplayAds? instance => run.instance;

    internal static float ScreenDensity => run.Density;
    internal static int RecordedSlotIndex => run.arrayIndex;
    internal static int PlayCount => run.gamePlayIndex;
    internal static float LastInterstitialTime => run.interstitialDisplayTime;

    protected override void WhenCreated()
    {
        if (run.instance is null)
        {
            run.instance = this;
            Object.KeepAcrossLoads();
        }
        else if (run.instance != this)
        {
            // The return keeps the duplicate from overwriting the density and slot the first
            // instance recorded.
            SceneObject.Destroy(Object);
            return;
        }
        if (Platform.IsAndroid && Platform.Android is { } android)
        {
            ReadDensity(android);
            run.arrayIndex = getOptimalSlotSize();
        }
    }

    /// <summary>
    /// Android fills the metrics object passed to getMetrics, so it has to be created first and
    /// read last. A missing activity, window manager or display throws, and nothing here catches
    /// it.
    /// </summary>
    private static void ReadDensity(IAndroidBridge android)
    {
        var metrics = android.NewObject("android.util.DisplayMetrics");
        var activity = android.CurrentActivity ?? throw new InvalidOperationException("the app has no current activity");
        var windowManager = android.Call(activity, "getWindowManager") ?? throw new InvalidOperationException("no window manager");
        var display = android.Call(windowManager, "getDefaultDisplay") ?? throw new InvalidOperationException("no default display");
        android.Call(display, "getMetrics", metrics);
        run.Density = android.GetField<float>(metrics, "density");
    }

    /// <summary>
    /// Takes the first row whose scaled size fits the screen both ways. At density 2 on a 1000 by
    /// 700 screen, 728 needs 1456 and fails, while 468 by 60 needs 936 by 120 and fits, giving 1.
    /// When none fits the answer is 0, the same number as the widest row.
    /// </summary>
    public int getOptimalSlotSize()
    {
        double screenWidth = Screen.Width;
        double screenHeight = Screen.Height;
        foreach (var row in maparray)
            if ((double)run.Density * row[1] <= screenWidth && (double)run.Density * row[2] <= screenHeight) return row[0];
        return 0;
    }

    protected override void BeforeFirstFrame()
    {
        // A duplicate lives until the end of its first frame; it must not start a second set of ads meanwhile.
        if (run.instance != this) return;
        // Without networks the request and both ads stay null: plays are still counted, but no ad
        // is ever shown.
        if (AdNetworks.Factory() is not { } networks) return;
        run.displayNetwork = networks.Display;
        run.videoNetwork = networks.Video;
        run.displayNetwork.Initialize(appId);
        run.videoNetwork.Initialize(VideoAdId);
        // Starts the interval now, so no full-screen ad can appear in the first 40 seconds.
        run.interstitialDisplayTime = Time.Now;
        run.request = new AdRequestBuilder()
            .AddExtra("is_designed_for_families", "true")
            .AddExtra("max_ad_content_rating", "G")
            .MarkChildDirected(true)
            .Build();
        run.currentAdsize = AdSize.SmartBanner;
        StartSequence(InitializeRoutine());
    }

    /// <summary>Runs a call into an ad network. An ad that goes wrong must never disturb the game, and the
    /// controller's retries already cover a load that fails, so whatever the network throws is dropped here.</summary>
    private static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception)
        {
        }
    }

    private IEnumerator InitializeRoutine()
    {
        LoadBanner();
        yield return Wait.For(5f);
        RequestInterstitial();
    }

    public void LoadBanner() => Guarded(() =>
    {
        run.bannerView = run.displayNetwork!.CreateBanner(adUnitId_Banner, run.currentAdsize, AdPosition.Bottom);
        // Subscribed before loading, so a failure raised during the load itself is still heard.
        run.bannerView.FailedToLoad += BannerFailedToLoad;
        run.bannerView.Load(run.request!);
    });

    private void BannerFailedToLoad(object? sender, AdFailedEventArgs failure)
    {
        run.currentAdsize = AdSize.SmartBanner;
        StartSequence(LoadAnotherBanner());
    }

    /// <summary>
    /// A failed banner is replaced by a new one about a second later, and this repeats for as long
    /// as loads fail. The first wait also lets the failure event return before its banner is
    /// destroyed.
    /// </summary>
    private IEnumerator LoadAnotherBanner()
    {
        yield return Wait.For(0.5f);
        Guarded(() => run.bannerView?.Destroy());
        yield return Wait.For(0.5f);
        LoadBanner();
    }

    public void HideBanner() => Guarded(() => run.bannerView?.Hide());

    public void ShowBanner() => Guarded(() => run.bannerView?.Show());

    public void RequestInterstitial() => Guarded(() =>
    {
        // The handlers are attached only on creation; later requests reload the same object, so
        // one event never starts two retries.
        if (run.interstitial is null)
        {
            run.interstitial = run.displayNetwork!.CreateInterstitial(adUnitId_Interstitial);
            run.interstitial.Closed += OnInterstitialClosed;
            run.interstitial.Opening += OnInterstitialOpened;
            run.interstitial.FailedToLoad += OnInterstitialFailedToLoad;
            run.interstitial.Load(run.request!);
        }
        else if (!run.interstitial.IsLoaded())
        {
            run.interstitial.Load(run.request!);
        }
    });

    private void OnInterstitialFailedToLoad(object? sender, AdFailedEventArgs failure) => Guarded(() =>
    {
        // A reply containing "no fill", in any letter case, is retried after 10 seconds, any other
        // failure after 30.
        var delay = failure.Message.Contains("no fill", StringComparison.OrdinalIgnoreCase) ? 10f : 30f;
        StartSequence(RequestAnotherInterstitial(delay));
    });

    private void OnInterstitialClosed(object? sender, EventArgs e) => StartSequence(RequestAnotherInterstitial(5f));

    private void OnInterstitialOpened(object? sender, EventArgs e) { }

    private IEnumerator RequestAnotherInterstitial(float delay)
    {
        Guarded(() => run.interstitial?.Destroy());
        yield return Wait.For(delay);
        RequestInterstitial();
    }

    /// <summary>A game's level opens: it counts two plays towards the next full-screen ad, which shows if one is due.
    /// An ad failure must never keep the child from playing.</summary>
    public static void LevelOpened() => Guarded(() => DisplayInterstitial(2));

    public static void DisplayInterstitial(int incrementBy)
    {
        // Counted outside the guarded part and kept while no ad is due, so plays made too early
        // still count towards the next one.
        run.gamePlayIndex += incrementBy;
        Guarded(() =>
        {
            if (Time.Now - run.interstitialDisplayTime < run.interstitialDisplayInterval) return;
            if (run.gamePlayIndex < run.interstitialDisplyIndex) return;
            if (run.interstitial is null) return;
            if (run.interstitial.IsLoaded())
            {
                // Count and clock are reset before showing, so a show that throws still uses up
                // this turn and the next ad waits the full interval.
                run.gamePlayIndex = 0;
                run.interstitialDisplayTime = Time.Now;
                run.interstitial.Show();
            }
            else if (run.videoNetwork is not null && run.videoNetwork.IsReady())
            {
                run.gamePlayIndex = 0;
                run.interstitialDisplayTime = Time.Now;
                LoadVideoInterstitial();
            }
        });
    }

    private static void LoadVideoInterstitial()
    {
        if (run.videoNetwork is null || !run.videoNetwork.IsReady()) return;
        run.videoNetwork.Show("video", new VideoShowOptions { ResultCallback = HandleAdResults });
    }

    /// <summary>
    /// The result is only logged; the play count was already reset when the video was started,
    /// however it ends.
    /// </summary>
    private static void HandleAdResults(VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Finished:
                Log.Write("Finished");
                break;
            case VideoResult.Skipped:
                Log.Write("Skipped");
                break;
            case VideoResult.Failed:
                Log.Write("Failed");
                break;
        }
    }

    protected override void WhenDisabled() => Guarded(() =>
    {
        // Delegates match by instance as well as method, so a duplicate being disabled leaves the
        // surviving controller's handlers attached.
        if (run.bannerView is not null) run.bannerView.FailedToLoad -= BannerFailedToLoad;
        if (run.interstitial is not null)
        {
            run.interstitial.FailedToLoad -= OnInterstitialFailedToLoad;
            run.interstitial.Closed -= OnInterstitialClosed;
            run.interstitial.Opening -= OnInterstitialOpened;
        }
    });

    /// <summary>
    /// Ends any pending retry, which would otherwise go on to load ads for a destroyed controller.
    /// </summary>
    protected override void WhenDestroyed() => Guarded(StopAllSequences);
}
