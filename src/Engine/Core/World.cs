namespace Engine;

/// <summary>The running game: scenes, objects, time, input and the frame loop. The host owns one, makes it current and
/// steps it; objects keep the world they were made in, and the engine's static entry points are views onto the
/// current one.</summary>
public sealed partial class World
{
    internal const double TimeEpsilon = 1e-6;
    public const float MaxFrameTime = 0.1f;

    // One world per thread: the game's main loop has one, and tests may run worlds side by side.
    [ThreadStatic]
    private static World? current;

    private readonly List<SceneDefinition> definitions;
    private readonly List<SceneObject> roots = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<Behaviour> startSnapshot = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<(SceneObject Object, double At)> timedDestroys = [];
    private readonly List<SceneObject> flat = [];
    private readonly List<Behaviour> behaviourSnapshot = [];
    private readonly List<Overlay> overlaySnapshot = [];
    // What the game sees while an overlay holds it: the mouse position only; reused so holding makes no garbage.
    private readonly InputState heldInput = new();
    // What an overlay beneath a modal one sees: the modal overlay takes the input from everything under it.
    private readonly InputState noInput = new();
    // What everything sees while a press is kept from it after a modal overlay finished.
    private readonly InputState pressKeptOut = new();
    private bool flatDirty = true;
    private bool building;
    private int pendingLoad = -1;
    private bool previousHeld;
    private double realTime;

    public World(IEnumerable<SceneDefinition> scenes, int screenWidth, int screenHeight, IGraphicsBackend? graphics = null, IAudioBackend? audio = null, IPlatformServices? platform = null, int? seed = null)
    {
        definitions = [.. scenes];
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Graphics = graphics ?? new NullGraphics();
        Audio = audio ?? new SilentAudio();
        Platform = platform ?? new DesktopPlatformServices();
        Random = new RandomSource(seed);
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCalls(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("no world is running");
    internal static World? CurrentOrNull => current;

    public IGraphicsBackend Graphics { get; set; }
    public IAudioBackend Audio { get; set; }
    public IPlatformServices Platform { get; set; }

    /// <summary>Every random draw of the run; seeded by the host, unseeded draws differ from run to run.</summary>
    public RandomSource Random { get; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public double TimeExact { get; private set; }
    public float DeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName => ActiveSceneIndex >= 0 ? definitions[ActiveSceneIndex].Name : "";
    public int SceneCount => definitions.Count;
    public int SceneLoads { get; private set; }
    public InputState InputNow { get; private set; } = new();
    public List<Overlay> Overlays { get; } = [];

    internal SequenceRunner Sequences { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal TweenSystem Tweens { get; } = new();
    internal List<InterfacePainter.ImmediateDraw> Immediate { get; } = [];
    internal Color PainterColor { get; set; } = Color.White;
    internal int PainterDepth { get; set; }
    internal Vector2 PrimaryPointer { get; private set; }
    internal bool PointerWentDown { get; private set; }
    internal bool PointerHeld { get; private set; }
    internal bool PressTakenByInterface { get; private set; }

    public event Action<string, int>? SceneLoaded;
    /// <summary>A sound started, with its volume after the mixer's levels (the parent's volumes and mute).</summary>
    public event Action<AudioSource, AudioClip, float>? SoundStarted;

    public int RunningSequences => Sequences.Count;
    public int PendingDelayedCalls => DelayedCalls.Count;
    public int RunningTweens => Tweens.Count;

    /// <summary>Makes this world the one the static entry points reach on this thread; stepping it does too.</summary>
    public void MakeCurrent() => current = this;

    public void Resize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public int IndexOf(string sceneName)
    {
        var index = definitions.FindIndex(d => d.Name == sceneName);
        return index >= 0 ? index : throw new ArgumentException($"no scene named {sceneName}", nameof(sceneName));
    }

    /// <summary>Makes this world current and loads the first scene of the list at once.</summary>
    public void Boot()
    {
        current = this;
        LoadNow(0);
    }

    internal void RequestLoad(int index)
    {
        if (index < 0 || index >= definitions.Count) throw new ArgumentOutOfRangeException(nameof(index));
        pendingLoad = index;
    }

    /// <summary>True while a full-screen overlay holds the game: its time stands still and it gets no input, nor do the
    /// overlays beneath the topmost modal one.</summary>
    public bool IsHeldByOverlay => Overlays.Exists(o => o.Modal);

    /// <summary>Runs one frame. <paramref name="frameSeconds"/> is the real frame time; game time advances by it,
    /// clamped, unless an overlay holds the game.</summary>
    public void Frame(float frameSeconds, InputState input)
    {
        current = this;
        var held = IsHeldByOverlay;
        DeltaTime = held ? 0f : Math.Clamp(frameSeconds, 0f, MaxFrameTime);
        TimeExact += DeltaTime;
        realTime += Math.Max(frameSeconds, 0f);
        FrameCount++;
        var seen = KeepPressOut(input);

        overlaySnapshot.Clear();
        overlaySnapshot.AddRange(Overlays);
        var topModal = overlaySnapshot.FindLastIndex(o => o.Modal);
        for (var i = 0; i < overlaySnapshot.Count; i++) overlaySnapshot[i].Update(frameSeconds, i < topModal ? noInput : seen);
        if (Overlays.RemoveAll(o => o.Finished && o.Modal) > 0) seen = ModalFinished(input);
        Overlays.RemoveAll(o => o.Finished);
        if (held) heldInput.MousePosition = seen.MousePosition;
        InputNow = held ? heldInput : seen;
        DispatchPointer(held);

        RunStarts();
        RunEveryFrame();
        Sequences.Resume(endOfFrame: false);
        DelayedCalls.RunDue();
        Tweens.Advance(DeltaTime);
        AdvancePhysics();
        Draw();
        Sequences.Resume(endOfFrame: true);
        // After the frame's scripts, so a sound started in this frame already moves the ramp.
        Ducking.Advance(Audio, Math.Clamp(frameSeconds, 0f, MaxFrameTime));
        FinishFrame();
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startSnapshot.Clear();
        startSnapshot.AddRange(startQueue);
        foreach (var behaviour in startSnapshot)
        {
            if (behaviour.IsDestroyed) { startQueue.Remove(behaviour); continue; }
            if (!behaviour.IsActiveAndEnabled) continue;
            startQueue.Remove(behaviour);
            behaviour.Started = true;
            behaviour.BeforeFirstFrame();
        }
    }

    private void RunEveryFrame()
    {
        behaviourSnapshot.Clear();
        foreach (var o in Flat())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
                if (c is Behaviour { Started: true } b && b.Enabled) behaviourSnapshot.Add(b);
        }
        foreach (var behaviour in behaviourSnapshot)
            if (behaviour.IsActiveAndEnabled) behaviour.EveryFrame();
    }

    private void AdvancePhysics()
    {
        if (DeltaTime <= 0) return;
        foreach (var o in Flat())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
            {
                switch (c)
                {
                    case Rigidbody body: body.Advance(DeltaTime); break;
                    case Animator animator: animator.Advance(DeltaTime); break;
                    case ParticleSystem particles: particles.Advance(DeltaTime); break;
                }
            }
        }
    }

    private void FinishFrame()
    {
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].At > TimeExact + TimeEpsilon) continue;
            destroyQueue.Add(timedDestroys[i].Object);
            timedDestroys.RemoveAt(i);
        }
        if (destroyQueue.Count > 0)
        {
            var doomed = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in doomed) DestroyNow(o);
        }
        if (pendingLoad >= 0)
        {
            var index = pendingLoad;
            pendingLoad = -1;
            LoadNow(index);
        }
    }

    private void LoadNow(int index)
    {
        foreach (var root in roots.ToArray())
            if (!root.KeptAcrossLoads) DestroyNow(root);
        timedDestroys.RemoveAll(d => d.Object.IsDestroyed);
        ActiveSceneIndex = index;
        SceneLoads++;
        building = true;
        var before = new HashSet<SceneObject>(roots);
        try
        {
            definitions[index].Build();
        }
        finally
        {
            building = false;
        }
        flatDirty = true;
        foreach (var root in roots.ToArray())
            if (!before.Contains(root)) CreateSubtree(root);
        SceneLoaded?.Invoke(definitions[index].Name, index);
    }
}
