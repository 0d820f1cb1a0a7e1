namespace Engine;

/// <summary>Runs the game without a window at a fixed time step, with a scripted pointer, back key and keyboard.</summary>
public sealed class HeadlessHost
{
    public const float Step = 1f / 60f;

    private readonly InputState input = new();

    public HeadlessHost(IEnumerable<SceneDefinition> scenes, int width = 1280, int height = 720, string? assetRoot = null, IPlatformServices? platform = null, int seed = 1)
    {
        Graphics = new RecordingGraphics();
        World = new World(scenes, width, height, Graphics, new SilentAudio(), platform ?? new DesktopPlatformServices(), seed);
        if (assetRoot is not null) World.AssetStore = new AssetStore(assetRoot);
        World.SoundStarted += (source, clip, _) => Sounds.Add(new PlayedSound(source.IsDestroyed ? "" : source.Name, clip.Name, Time.Now));
        World.LogWritten += LogLines.Add;
        World.WarningWritten += Warnings.Add;
        World.MakeCurrent();
    }

    public World World { get; }
    public RecordingGraphics Graphics { get; }
    public List<PlayedSound> Sounds { get; } = [];
    public List<string> LogLines { get; } = [];

    /// <summary>The run's warnings, kept here rather than written to standard error.</summary>
    public List<string> Warnings { get; } = [];
    public float Now => (float)World.TimeExact;

    public void Boot() => World.Boot();

    public void Frame(float seconds = Step)
    {
        World.Frame(seconds, input);
        input.BackPressed = false;
        input.KeysPressed.Clear();
        input.Typed.Clear();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Steps frames until at least this much more game time has passed.</summary>
    public void Run(float seconds)
    {
        var until = World.TimeExact + seconds - World.TimeEpsilon;
        while (World.TimeExact < until) Frame();
    }

    /// <summary>Steps frames until the condition holds; false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var until = World.TimeExact + maxSeconds;
        while (!condition())
        {
            if (World.TimeExact >= until) return false;
            Frame();
        }
        return true;
    }

    public Vector2 ToScreen(Vector3 world)
    {
        var s = (Camera.Main ?? throw new InvalidOperationException("the scene has no camera")).WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void PressScreen(Vector2 screen)
    {
        input.MousePosition = screen;
        input.MouseHeld = true;
        Frame();
    }

    public void MoveScreen(Vector2 screen)
    {
        input.MousePosition = screen;
        Frame();
    }

    public void Release()
    {
        input.MouseHeld = false;
        Frame();
    }

    public void Press(Vector3 world) => PressScreen(ToScreen(world));

    public void MoveTo(Vector3 world) => MoveScreen(ToScreen(world));

    public void TapScreen(Vector2 screen)
    {
        PressScreen(screen);
        Release();
    }

    public void Tap(Vector3 world) => TapScreen(ToScreen(world));

    /// <summary>Taps the centre of an interface element.</summary>
    public void Tap(UiElement element) => TapScreen(element.ScreenCentre);

    /// <summary>Presses at one point, drags in a few frames to another and releases there.</summary>
    public void Drag(Vector3 from, Vector3 to, int steps = 6)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector3.Lerp(from, to, i / (float)steps));
        Release();
    }

    /// <summary>Puts fingers on the screen (or lifts them all with none); the first is the primary pointer.</summary>
    public void SetTouches(params Touch[] touches)
    {
        input.Touches.Clear();
        input.Touches.AddRange(touches);
        Frame();
    }

    /// <summary>Types characters in one frame, as a keyboard of another layout does on its letter keys.</summary>
    public void Type(string characters)
    {
        input.KeysPressed.AddRange(characters.Select(_ => Key.Other));
        input.Typed.AddRange(characters);
        Frame();
    }

    public void PressBack()
    {
        input.BackPressed = true;
        Frame();
    }

    /// <summary>Presses keys together in one frame, typing their letters as a US keyboard does; Escape is also the
    /// back key, as on the desktop.</summary>
    public void PressKeys(params Key[] keys)
    {
        input.KeysPressed.AddRange(keys);
        foreach (var key in keys)
            if (key.Letter() is { } letter) input.Typed.Add(char.ToLowerInvariant(letter));
        input.BackPressed = keys.Contains(Key.Escape);
        Frame();
    }
}

public readonly record struct PlayedSound(string Object, string Clip, float Time);
