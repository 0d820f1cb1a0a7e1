/*
 * Records a World's events and periodic object snapshots as one JSON object per line. The
 * constructor opens the file and subscribes to the world; after that the event handlers,
 * AfterFrame and Finish all pass their fields to Line, which adds the common ones and writes the
 * result. Line reuses one buffer and one JSON writer, so only one line can be under construction
 * at a time. The owner calls AfterFrame after a frame, Finish for the closing snapshot and then
 * Dispose, which writes no snapshot itself. After a write fails with an IOException, later calls
 * to Line do nothing.
 */
using System.Buffers;
using System.Diagnostics;
using System.Text.Json;
using Engine;

namespace Desktop;

/// <summary>Writes the run's events as JSON lines for QA tools: scene loads, snapshots of every object,
/// sounds, debug log lines and whatever the game traces itself.</summary>
public sealed class TraceLog : IDisposable
{
    public const double SnapshotInterval = 0.5;

    private readonly World world;
    private readonly Func<Vector2, Vector2> viewToWindow;
    private readonly string path;
    private readonly TextWriter errors;
    private readonly FileStream file;
    private readonly ArrayBufferWriter<byte> line = new();
    private readonly Utf8JsonWriter json;
    private bool stopped;
    /// <summary>
    /// The frame in which a scene was loaded and still awaits its snapshot, or -1 when none is
    /// waiting.
    /// </summary>
    private int snapshotAfterFrame = -1;
    /// <summary>
    /// Game time at which the next regular snapshot falls due, so the first comes at 0.5 seconds
    /// rather than at the start.
    /// </summary>
    private double nextPeriodicSnapshot = SnapshotInterval;

    /// <param name="viewToWindow">Maps game-view pixels to window pixels.</param>
    /// <param name="errors">Where a trace that can no longer be written is reported, once.</param>
    public TraceLog(string path, World world, Func<Vector2, Vector2> viewToWindow, TextWriter? errors = null)
    {
        this.path = path;
        this.world = world;
        this.viewToWindow = viewToWindow;
        this.errors = errors ?? Console.Error;
        try
        {
            // Unbuffered: each line goes out in one write, so a failed write leaves nothing pending for later.
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupError($"--trace {path}: cannot write the file ({e.Message})");
        }
        // Writes into the memory buffer, not the file, so a line reaches the disk only once it is
        // complete.
        json = new Utf8JsonWriter(line);
        // Subscribing comes after the file is open, so a constructor that throws leaves no
        // handlers attached to the world.
        world.SceneLoaded += OnSceneLoaded;
        world.SoundStarted += OnSoundStarted;
        world.LogWritten += OnLogWritten;
        world.TraceWritten += OnTraceWritten;
    }

    /// <summary>Called after every frame: writes the snapshots that are due.</summary>
    public void AfterFrame()
    {
        // Strictly greater, so a scene loaded in frame 10 is not captured until the frame count
        // reaches 11.
        var due = snapshotAfterFrame >= 0 && world.FrameCount > snapshotAfterFrame;
        // Catches up after a long frame without writing a burst: if time jumps to 1.7 with 0.5
        // due, the due time moves through 1.0 and 1.5 to 2.0, and one snapshot is written. The
        // small tolerance keeps rounding in the summed time from delaying a snapshot by a frame.
        while (world.TimeExact >= nextPeriodicSnapshot - 1e-6)
        {
            due = true;
            nextPeriodicSnapshot += SnapshotInterval;
        }
        if (!due) return;
        // Cleared whichever reason made the snapshot due, since one snapshot serves both.
        snapshotAfterFrame = -1;
        WriteObjects();
    }

    /// <summary>The last snapshot, at exit.</summary>
    public void Finish() => WriteObjects();

    private void OnSceneLoaded(string name, int index)
    {
        Line("scene", () =>
        {
            json.WriteString("name", name);
            json.WriteNumber("index", index);
        });
        // Only noted here; AfterFrame writes the objects later. A second load before then replaces
        // the frame, so the wait starts again.
        snapshotAfterFrame = world.FrameCount;
    }

    private void OnSoundStarted(AudioSource source, AudioClip clip, float volume) => Line("sound", () =>
    {
        // A destroyed source is not asked for its object; the sound is still logged, with an empty
        // name.
        json.WriteString("object", source.IsDestroyed ? "" : source.Object.Name);
        json.WriteString("clip", clip.Name);
        Number("volume", MathF.Round(volume, 4));
    });

    private void OnLogWritten(string text) => Line("log", () => json.WriteString("text", text));

    /// <summary>
    /// The game's own fields land in the same object as the common ones, after "event", and its
    /// event name is used as it stands.
    /// </summary>
    private void OnTraceWritten(string eventName, (string Key, object? Value)[] fields) => Line(eventName, () =>
    {
        foreach (var (key, value) in fields)
        {
            json.WritePropertyName(key);
            WriteValue(value);
        }
    });

    /// <summary>
    /// A whole snapshot is a single line, so a reader gets the scene's objects together, inactive
    /// ones marked by "active".
    /// </summary>
    private void WriteObjects() => Line("objects", () =>
    {
        json.WriteString("scene", world.ActiveSceneName);
        json.WriteStartArray("objects");
        foreach (var o in world.AllObjects()) WriteObject(o);
        json.WriteEndArray();
    });

    private void WriteObject(SceneObject o)
    {
        var t = o.Transform;
        var position = t.Position;
        var scale = t.LossyScale;
        var renderer = o.GetComponent<SpriteRenderer>();
        var element = o.GetComponent<UiElement>();
        var screen = ScreenPointOf(o, element);
        json.WriteStartObject();
        json.WriteString("name", o.Name);
        json.WriteString("path", PathOf(t));
        json.WriteBoolean("active", o.ActiveInHierarchy);
        // Active but with its picture switched off, an object is not on screen whatever its alpha says.
        json.WriteBoolean("shown", o.ActiveInHierarchy && renderer?.Enabled != false && element?.Enabled != false);
        json.WriteString("tag", o.Tag);
        Number("x", position.X);
        Number("y", position.Y);
        Number("z", position.Z);
        Number("sx", scale.X);
        Number("sy", scale.Y);
        Number("rot", t.EulerAngles.Z);
        if (screen is { } s)
        {
            Number("screenX", s.X);
            Number("screenY", s.Y);
        }
        else
        {
            json.WriteNull("screenX");
            json.WriteNull("screenY");
        }
        // A sprite renderer's picture wins over a UI image's; with neither, the key is still
        // written, as null, so the set of keys stays the same for each object.
        var sprite = renderer?.Sprite ?? (element as Image)?.Sprite;
        if (sprite is null) json.WriteNull("sprite");
        else json.WriteString("sprite", sprite.Name);
        json.WriteNumber("order", renderer?.SortingOrder ?? 0);
        // Takes the renderer's alpha, then the UI element's, and 1 for an object that has neither.
        Number("alpha", renderer?.Color.A ?? element?.Color.A ?? 1f);
        json.WriteEndObject();
    }

    /// <summary>
    /// Gives window pixels. A UI element already knows its place in the view, so it needs no
    /// camera; other objects are projected through the main camera, and without one the result is
    /// null.
    /// </summary>
    private Vector2? ScreenPointOf(SceneObject o, UiElement? element)
    {
        if (element is not null) return viewToWindow(element.ScreenCentre);
        if (Camera.Main is not { } camera) return null;
        var s = camera.WorldToScreenPoint(o.Transform.Position);
        return viewToWindow(new Vector2(s.X, s.Y));
    }

    /// <summary>
    /// Climbs to the root and joins names on the way back, giving for example "Root/Child/Leaf".
    /// </summary>
    private static string PathOf(Transform t) => t.Parent is null ? t.Object.Name : PathOf(t.Parent) + "/" + t.Object.Name;

    /// <summary>
    /// JSON has no NaN or infinity and the writer throws on them, so such values are written as
    /// null.
    /// </summary>
    private void Number(string key, float value)
    {
        if (float.IsFinite(value)) json.WriteNumber(key, value);
        else json.WriteNull(key);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            // Reached only by NaN and infinities, because the guarded cases above take the finite
            // values; it must stay below them.
            case float or double: json.WriteNullValue(); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }

    /// <summary>
    /// Builds and writes one line. The fields callback must only write to json: a nested call to
    /// Line would reset the shared buffer halfway through.
    /// </summary>
    private void Line(string eventName, Action fields)
    {
        if (stopped) return;
        line.ResetWrittenCount();
        // Besides dropping old state, this lets the writer begin a new root object, which it would
        // otherwise refuse after a finished one.
        json.Reset();
        json.WriteStartObject();
        json.WriteNumber("t", Math.Round(world.TimeExact, 6));
        json.WriteNumber("wall", Math.Round(ProcessClock.Seconds, 6));
        // The system's monotonic clock, which tools outside the process read too (the bench's buffer-swap stamps).
        json.WriteNumber("clock", Math.Round(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, 6));
        json.WriteNumber("frame", world.FrameCount);
        json.WriteString("event", eventName);
        fields();
        json.WriteEndObject();
        json.Flush();
        // The newline goes straight into the buffer because it is not part of the JSON. It must
        // follow Flush, which is what puts the object's last bytes there.
        line.GetSpan(1)[0] = (byte)'\n';
        line.Advance(1);
        try
        {
            file.Write(line.WrittenSpan);
        }
        catch (IOException e)
        {
            // A full disk must not end a child's game: the trace stops, the game plays on.
            stopped = true;
            // Stops the events at their source; the stopped flag is still needed because
            // AfterFrame and Finish call Line directly.
            Unsubscribe();
            errors.WriteLine($"ToddlerVehicles: --trace {path}: cannot write any more ({e.Message}); tracing stopped, the game goes on");
        }
    }

    private void Unsubscribe()
    {
        world.SceneLoaded -= OnSceneLoaded;
        world.SoundStarted -= OnSoundStarted;
        world.LogWritten -= OnLogWritten;
        world.TraceWritten -= OnTraceWritten;
    }

    /// <summary>
    /// Detaches first so no event can reach a disposed writer. Detaching again after a failed write
    /// is harmless, as removing an absent handler does nothing.
    /// </summary>
    public void Dispose()
    {
        Unsubscribe();
        json.Dispose();
        file.Dispose();
    }
}
