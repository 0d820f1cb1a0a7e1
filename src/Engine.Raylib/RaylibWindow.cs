using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The desktop window: opened resizable with its title and icon, Escape kept as the game's back key,
/// F11 for borderless fullscreen, and the game view letterboxed at the aspect it had when opened.</summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Toddler Vehicles";

    public RaylibWindow(int width, int height, bool fullscreen, string? iconPath, bool vsync = true)
    {
        ViewSize = new Vector2(width, height);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeMemory.ReturnLargeBuffers();
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(160, 90);
        if (iconPath is not null) SetIcon(iconPath);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        Letterbox = Letterbox.Fit(ViewSize, WindowSize);
    }

    public Vector2 ViewSize { get; }
    public Letterbox Letterbox { get; private set; }
    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>How long the last frame took in real time.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>Applies this frame's window keys and fits the view to the window's current shape.</summary>
    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        Letterbox = Letterbox.Fit(ViewSize, WindowSize);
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

    public void Dispose() => Raylib.CloseWindow();
}
