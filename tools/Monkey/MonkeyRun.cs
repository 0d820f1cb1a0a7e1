/*
 * Ties the game host, the input driver and the watchers together for one run. Player and bots send
 * their input through Event, which logs it and contains its exceptions; the driver calls back into
 * AfterFrame and PrimaryDown, where the watchers look for faults. Faults meet in Violation, which
 * passes each text on once per scene load. Boot comes first, then the events, and Finish last.
 */
using Desktop.Ads;
using Engine;
using Game;
using Game.App;

namespace Monkey;

/// <summary>One monkey run: the whole game on the headless host with ads on, the input driver, and the
/// invariants checked after every frame.</summary>
internal sealed class MonkeyRun
{
    private const string SortingLogFault = "codeBreak";
    private static readonly PlayRules NoPlay = new();
    private readonly ReturnToViewWatch returns = new();
    private readonly LeakWatch leaks = new();
    /// <summary>
    /// Texts already reported since the last scene load; a check that fails on 600 frames in a row
    /// is thus counted once.
    /// </summary>
    private readonly HashSet<string> reportedThisVisit = [];
    private double sceneLoadedAt;

    /// <summary>
    /// The handlers below use Findings, which is assigned after them, so the host must not run
    /// before the constructor is done; Boot starts it.
    /// </summary>
    public MonkeyRun(MonkeyOptions options, int width = 1280, int height = 720)
    {
        Seed = options.Seed;
        Host = FreshGame.Host(new GameSettings { AdsEnabled = true, AdLatencySeconds = 0.05, Language = options.Language, Level = options.Level }, width, height, options.Seed,
            Platform, () => DesktopAdNetworks.Create(GameSettings.Current), options.AssetRoot);
        Voices = new VoiceWatch(options.Language);
        Host.World.SoundStarted += (_, clip, _) =>
        {
            if (Voices.Played(clip) is { } fault) Violation(fault);
        };
        Host.World.Graphics = new NullGraphics();
        Host.World.WarningWritten += Log.ToStandardError;
        Host.World.SceneLoaded += SceneLoaded;
        Host.World.LogWritten += line =>
        {
            if (line.StartsWith(SortingLogFault, StringComparison.Ordinal)) Violation($"the sorting game logged \"{line}\"");
        };
        Findings = new Findings(options.Seed, Events);
        // The order matters from here: the ad closer needs the driver, and the navigator needs
        // both.
        Driver = new Driver(Host, AfterFrame, PrimaryDown, returns.Released);
        Ads = new AdCloser(Driver);
        Navigator = new Navigator(Driver, Ads);
    }

    public int Seed { get; }
    public HeadlessHost Host { get; }
    public CountingPlatform Platform { get; } = new();
    public EventLog Events { get; } = new();
    public Findings Findings { get; }
    public LevelWatch Levels { get; } = new();
    public VoiceWatch Voices { get; }
    public Driver Driver { get; }
    public AdCloser Ads { get; }
    public Navigator Navigator { get; }
    public World World => Host.World;
    /// <summary>
    /// Looked up anew on each read, since the active scene changes; a scene not in the list gets
    /// empty rules instead of null.
    /// </summary>
    public PlayRules Play => GameScenes.All.FirstOrDefault(s => s.Name == World.ActiveSceneName)?.Play ?? NoPlay;

    /// <summary>Game time since the active scene was loaded.</summary>
    public double SecondsInScene => World.TimeExact - sceneLoadedAt;

    /// <summary>Starts the game and runs it to the menu.</summary>
    public void Boot() => Event("boot", () =>
    {
        Host.Boot();
        if (!Driver.RunUntil(() => World.ActiveSceneName == Navigator.Menu, 3f)) Violation("start-up did not reach the menu");
        foreach (var missing in Voices.Missing()) Violation(missing);
    });

    /// <summary>Sends one event; an exception ends that event only.</summary>
    public void Event(string description, Action send)
    {
        // Logged before sending, so a finding made during the event already shows it as the latest
        // one. The number is taken before the entry is added, which makes the first event #1.
        Events.Add($"#{Events.Count + 1} {World.ActiveSceneName} {World.TimeExact:F2}s {description}");
        try
        {
            send();
        }
        catch (Exception e)
        {
            Findings.Exception(e, World.ActiveSceneName, World.TimeExact);
            try
            {
                // Lets go of the input so that a press cut short by the exception does not reach
                // into the next event. This may throw too and is recorded in the same way, so the
                // run goes on.
                Driver.LetGo();
            }
            catch (Exception again)
            {
                Findings.Exception(again, World.ActiveSceneName, World.TimeExact);
            }
        }
    }

    /// <summary>Runs until the condition holds, closing any ad that holds the game meanwhile.</summary>
    public bool Until(Func<bool> condition, float seconds) => Driver.RunUntil(() =>
    {
        Ads.CloseIfShown();
        return condition();
    }, seconds);

    /// <summary>Reports a broken invariant once per scene visit.</summary>
    public void Violation(string what)
    {
        // The whole text is the key, so the same fault with another number in it is reported
        // again.
        if (reportedThisVisit.Add(what)) Findings.Violation(what, World.ActiveSceneName, World.TimeExact);
    }

    /// <summary>Checks the leak bounds; called once at the end.</summary>
    public void Finish()
    {
        foreach (var fault in leaks.Faults()) Violation(fault);
    }

    public string LeakSummary => leaks.Summary;

    /// <summary>
    /// A reload of the same scene also counts as a new visit: the clock, the recorded sounds and
    /// log lines, the reported texts and the watchers' state start afresh.
    /// </summary>
    private void SceneLoaded(string scene, int index)
    {
        sceneLoadedAt = World.TimeExact;
        Host.Sounds.Clear();
        Host.LogLines.Clear();
        reportedThisVisit.Clear();
        returns.SceneLoaded();
        Levels.SceneLoaded();
        leaks.SceneLoaded(scene, World.FrameCount);
    }

    /// <summary>
    /// Finds the piece under a new press. The watcher is told even when there is none, so it does
    /// not go on with the piece of an earlier press.
    /// </summary>
    private void PrimaryDown(Vector2 screen)
    {
        SceneObject? piece = null;
        // A press taken by an overlay or a UI element does not reach the pieces behind it, so no
        // piece is looked up then.
        if (!World.IsHeldByOverlay && !World.Overlays.Exists(o => o.Blocks(screen)) && World.UiElementAt(screen) is null && Camera.Main is { } camera)
        {
            var point = camera.ScreenToWorldPoint(new Vector3(screen, 0));
            if (Physics.ColliderAt(new Vector2(point.X, point.Y))?.Object is { } hit && Play.IsPiece(hit)) piece = hit;
        }
        returns.Pressed(piece);
    }

    private void AfterFrame()
    {
        // Read once, so that the checks of this frame share the same rules.
        var play = Play;
        foreach (var fault in play.CounterFaults(World)) Violation(fault);
        foreach (var fault in returns.AfterFrame(World, play)) Violation(fault);
        if (Levels.AfterFrame(World, play) is { } late) Violation(late);
        leaks.AfterFrame(World);
    }
}
