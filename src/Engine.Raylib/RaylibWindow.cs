using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The desktop window: opened resizable with its title and icon, Escape kept as the game's back key,
/// F11 for borderless fullscreen, and the game view letterboxed in it whatever its shape. The view's size is chosen
/// once, for the screen the window fills when it opens (see <see cref="StartingScreen"/>). Frames are capped
/// at the monitor's refresh rate, since vsync is only a request that many drivers and virtual displays ignore.
/// Locked, it stays fullscreen, holds the keyboard and ignores F11 and the window manager's close requests.</summary>
public sealed class RaylibWindow : IDisposable
{
    private const int UnknownRefreshRate = 60;
    private const int HiddenPollMilliseconds = 50;

    private readonly IKeyboardHold? hold;
    private double lastFrameStart;
    private bool resumed = true;
    private bool mustShow = true;
    private double frameSecondsCap;

    /// <param name="viewFor">The game view's size for the screen the window fills when it opens.</param>
    /// <param name="capFrames">Off only to measure how fast frames can be drawn.</param>
    public RaylibWindow(string title, int width, int height, Func<Vector2, Vector2> viewFor, bool fullscreen, string? iconPath, bool vsync = true, bool capFrames = true, bool locked = false)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            using var display = new DisplayCheck(Environment.GetEnvironmentVariable);
            if (display.Missing is { } missing) throw new WindowUnavailableException(missing);
            Open(title, width, height, vsync);
        }
        else Open(title, width, height, vsync);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(160, 90);
        if (iconPath is not null) SetIcon(iconPath);
        if (fullscreen || locked) Raylib.ToggleBorderlessWindowed();
        ViewSize = viewFor(StartingScreen.For(new Vector2(width, height), fullscreen || locked, MonitorSize()));
        if (capFrames)
        {
            Raylib.SetTargetFPS(RefreshRate());
            frameSecondsCap = 1.0 / RefreshRate();
        }
        if (locked) hold = KeyboardHold.ForWindow();
        Letterbox = Letterbox.Fit(ViewSize, WindowSize);
        lastFrameStart = Raylib.GetTime();
    }

    public Vector2 ViewSize { get; }
    public Letterbox Letterbox { get; private set; }
    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public bool CloseRequested => hold is null && Raylib.WindowShouldClose();

    /// <summary>How long the last frame took in real time; time spent minimised or hidden is not counted.</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>Whether anybody can see the window: a minimised or hidden one is neither drawn nor played.</summary>
    public bool IsShown => !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();

    /// <summary>Measures the frame, applies this frame's window keys and fits the view to the window's current shape.</summary>
    public void Update()
    {
        var now = Raylib.GetTime();
        FrameSeconds = resumed ? 0f : (float)(now - lastFrameStart);
        lastFrameStart = now;
        mustShow = resumed;
        resumed = false;
        if (hold is null && Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        hold?.Update();
        var fitted = Letterbox.Fit(ViewSize, WindowSize);
        mustShow |= fitted != Letterbox;
        Letterbox = fitted;
    }

    /// <summary>Instead of showing a frame that would show what the window already does: reads the window's input and
    /// waits out the frame, as showing it would have. Refused (false) on a frame after the window changed shape or came
    /// back into view, whose picture must be drawn afresh.</summary>
    public bool SkipShowing()
    {
        if (mustShow) return false;
        Raylib.PollInputEvents();
        var left = lastFrameStart + frameSecondsCap - Raylib.GetTime();
        if (left > 0) Raylib.WaitTime(left);
        return true;
    }

    /// <summary>While the window is not shown: handles the window's events without drawing, and sleeps between them
    /// so an unseen game costs next to nothing. A locked window is brought back from here.</summary>
    public void WaitWhileHidden()
    {
        Raylib.PollInputEvents();
        hold?.Update();
        Thread.Sleep(HiddenPollMilliseconds);
        resumed = true;
    }

    private static void Open(string title, int width, int height, bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeMemory.ReturnLargeBuffers();
        // Minimised, the library would otherwise wait for the next window event inside its frame, where neither a
        // stop signal nor the lock's way back gets a turn; the game waits in WaitWhileHidden instead.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
    }

    private static Vector2 MonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private static int RefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : UnknownRefreshRate;
    }

    private static void SetIcon(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warn($"{path} is missing; the window has no icon");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Log.Warn($"{path} could not be loaded as a picture; the window has no icon");
            return;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        hold?.Dispose();
        Raylib.CloseWindow();
    }
}
