using System.Collections;
using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>The app's one ad controller: keeps a banner at the bottom and an interstitial loaded, retries failed loads,
/// and shows an interstitial between levels once enough plays and enough time have passed.</summary>
public sealed class DisplayAds : Behaviour
{
    private readonly string appId = GameSettings.Current.AdAppId;
    private readonly string VideoAdId = GameSettings.Current.AdVideoGameId;
    private readonly string adUnitId_Banner = GameSettings.Current.AdBannerUnitId;
    private readonly string adUnitId_Interstitial = GameSettings.Current.AdInterstitialUnitId;

    public static IBannerView? bannerView;
    public static IInterstitialAd? interstitial;
    private static readonly int[][] maparray = [[0, 728, 90], [1, 468, 60], [2, 320, 50]];
    private static float Density = 1.0f;
    private static int arrayIndex;
    private static AdSize currentAdsize = AdSize.SmartBanner;
    private static AdRequest? request;
    public static DisplayAds? instance;
    private static int interstitialDisplyIndex = 10;
    private static float interstitialDisplayInterval = 40.0f;
    private static float interstitialDisplayTime;
    private static int gamePlayIndex;

    private static IDisplayAdNetwork? displayNetwork;
    private static IVideoAdNetwork? videoNetwork;

    internal static float ScreenDensity => Density;
    internal static int RecordedSlotIndex => arrayIndex;
    internal static int PlayCount => gamePlayIndex;
    internal static float LastInterstitialTime => interstitialDisplayTime;

    /// <summary>Puts the run-wide state back as at the start of a run, for tests that each play a fresh run.</summary>
    internal static void ResetStatics()
    {
        bannerView = null;
        interstitial = null;
        Density = 1.0f;
        arrayIndex = 0;
        currentAdsize = AdSize.SmartBanner;
        request = null;
        instance = null;
        interstitialDisplyIndex = 10;
        interstitialDisplayInterval = 40.0f;
        interstitialDisplayTime = 0;
        gamePlayIndex = 0;
        displayNetwork = null;
        videoNetwork = null;
    }

    protected override void WhenCreated()
    {
        if (instance is null)
        {
            instance = this;
            Object.KeepAcrossLoads();
        }
        else if (instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        if (Platform.IsAndroid && Platform.Android is { } android)
        {
            ReadDensity(android);
            arrayIndex = getOptimalSlotSize();
        }
    }

    private static void ReadDensity(IAndroidBridge android)
    {
        var metrics = android.NewObject("android.util.DisplayMetrics");
        var activity = android.CurrentActivity ?? throw new InvalidOperationException("the app has no current activity");
        var windowManager = android.Call(activity, "getWindowManager") ?? throw new InvalidOperationException("no window manager");
        var display = android.Call(windowManager, "getDefaultDisplay") ?? throw new InvalidOperationException("no default display");
        android.Call(display, "getMetrics", metrics);
        Density = android.GetField<float>(metrics, "density");
    }

    public int getOptimalSlotSize()
    {
        double screenWidth = Screen.Width;
        double screenHeight = Screen.Height;
        foreach (var row in maparray)
            if ((double)Density * row[1] <= screenWidth && (double)Density * row[2] <= screenHeight) return row[0];
        return 0;
    }

    protected override void BeforeFirstFrame()
    {
        // A duplicate lives until the end of its first frame; it must not start a second set of ads meanwhile.
        if (instance != this) return;
        if (AdNetworks.Factory() is not { } networks) return;
        displayNetwork = networks.Display;
        videoNetwork = networks.Video;
        displayNetwork.Initialize(appId);
        videoNetwork.Initialize(VideoAdId);
        interstitialDisplayTime = Time.Now;
        request = new AdRequestBuilder()
            .AddExtra("is_designed_for_families", "true")
            .AddExtra("max_ad_content_rating", "G")
            .MarkChildDirected(true)
            .Build();
        currentAdsize = AdSize.SmartBanner;
        StartSequence(InitializeRoutine());
    }

    private IEnumerator InitializeRoutine()
    {
        LoadBanner();
        yield return Wait.For(5f);
        RequestInterstitial();
    }

    // Ad network calls are guarded as a whole: an ad that goes wrong must never disturb the game.
    public void LoadBanner()
    {
        try
        {
            bannerView = displayNetwork!.CreateBanner(adUnitId_Banner, currentAdsize, AdPosition.Bottom);
            bannerView.FailedToLoad += BannerFailedToLoad;
            bannerView.Load(request!);
        }
        catch (Exception)
        {
        }
    }

    private void BannerFailedToLoad(object? sender, AdFailedEventArgs failure)
    {
        currentAdsize = AdSize.SmartBanner;
        instance?.StartSequence(instance.LoadAnotherBanner());
    }

    private IEnumerator LoadAnotherBanner()
    {
        yield return Wait.For(0.5f);
        try
        {
            bannerView?.Destroy();
        }
        catch (Exception)
        {
        }
        yield return Wait.For(0.5f);
        LoadBanner();
    }

    public void HideBanner()
    {
        try
        {
            bannerView?.Hide();
        }
        catch (Exception)
        {
        }
    }

    public void ShowBanner()
    {
        try
        {
            bannerView?.Show();
        }
        catch (Exception)
        {
        }
    }

    public void RequestInterstitial()
    {
        try
        {
            if (interstitial is null)
            {
                interstitial = displayNetwork!.CreateInterstitial(adUnitId_Interstitial);
                interstitial.Closed += OnInterstitialClosed;
                interstitial.Opening += OnInterstitialOpened;
                interstitial.FailedToLoad += OnInterstitialFailedToLoad;
                interstitial.Load(request!);
            }
            else if (!interstitial.IsLoaded())
            {
                interstitial.Load(request!);
            }
        }
        catch (Exception)
        {
        }
    }

    private void OnInterstitialFailedToLoad(object? sender, AdFailedEventArgs failure)
    {
        try
        {
            var delay = failure.Message.Contains("no fill", StringComparison.OrdinalIgnoreCase) ? 10f : 30f;
            StartSequence(RequestAnotherInterstitial(delay));
        }
        catch (Exception)
        {
        }
    }

    private void OnInterstitialClosed(object? sender, EventArgs e) => StartSequence(RequestAnotherInterstitial(5f));

    private void OnInterstitialOpened(object? sender, EventArgs e) { }

    private IEnumerator RequestAnotherInterstitial(float delay)
    {
        try
        {
            interstitial?.Destroy();
        }
        catch (Exception)
        {
        }
        yield return Wait.For(delay);
        RequestInterstitial();
    }

    public static void DisplayInterstitial(int incrementBy)
    {
        gamePlayIndex += incrementBy;
        try
        {
            if (Time.Now - interstitialDisplayTime < interstitialDisplayInterval) return;
            if (gamePlayIndex < interstitialDisplyIndex) return;
            if (interstitial is null) return;
            if (interstitial.IsLoaded())
            {
                gamePlayIndex = 0;
                interstitialDisplayTime = Time.Now;
                interstitial.Show();
            }
            else if (videoNetwork is not null && videoNetwork.IsReady())
            {
                gamePlayIndex = 0;
                interstitialDisplayTime = Time.Now;
                LoadVideoInterstitial();
            }
        }
        catch (Exception)
        {
        }
    }

    private static void LoadVideoInterstitial()
    {
        if (videoNetwork is null || !videoNetwork.IsReady()) return;
        videoNetwork.Show("video", new VideoShowOptions { ResultCallback = HandleAdResults });
    }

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

    protected override void WhenDisabled()
    {
        try
        {
            if (bannerView is not null) bannerView.FailedToLoad -= BannerFailedToLoad;
            if (interstitial is not null)
            {
                interstitial.FailedToLoad -= OnInterstitialFailedToLoad;
                interstitial.Closed -= OnInterstitialClosed;
            }
        }
        catch (Exception)
        {
        }
    }

    protected override void WhenDestroyed()
    {
        try
        {
            StopAllSequences();
        }
        catch (Exception)
        {
        }
    }
}
