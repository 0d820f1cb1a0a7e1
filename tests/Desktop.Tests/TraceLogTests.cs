/*
 * Drives a World by hand with a TraceLog attached, then parses the JSON lines it wrote. The order
 * matters: the log is made before Boot so that it catches the scene event, AfterFrame follows each
 * World.Frame to allow the timed snapshots, and Finish writes the last one before the file is
 * read. The worlds run in this process with a fixed frame time, so frame numbers and game times
 * can be checked exactly.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Desktop.Tests;

public sealed class TraceLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trace-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A camera looking at the origin, and a Child under a Parent that stays at the origin. Parent
    /// therefore falls at the centre of the 1280 by 720 view, and the child's path reads
    /// Parent/Child.
    /// </summary>
    private static World OneScene() => new([new SceneDefinition("Only", () =>
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Add<Camera>();
        var child = new SceneObject("Child");
        child.Transform.SetParent(new SceneObject("Parent").Transform, keepWorldPosition: false);
        child.Transform.Position = new Vector3(1, 2, 0);
    })], 1280, 720);

    [Fact]
    public void The_trace_has_the_scene_a_snapshot_after_its_first_frame_one_every_half_second_and_the_game_events()
    {
        var path = Path.Combine(folder, "trace.jsonl");
        var world = OneScene();
        // The function maps view positions to window positions. Doubling them makes the mapping
        // visible in the trace: Parent at the view's centre, 640 by 360, must be written as 1280
        // by 720.
        using (var trace = new TraceLog(path, world, view => view * 2))
        {
            world.Boot();
            for (var frame = 0; frame < 60; frame++)
            {
                world.Frame(1f / 60, new InputState());
                if (frame == 10) Log.Write("hello");
                if (frame == 20) Engine.Trace.Write("ad", ("what", "shown"), ("count", 2));
                trace.AfterFrame();
            }
            trace.Finish();
        }
        var lines = File.ReadLines(path).Select(l => JsonNode.Parse(l)!).ToList();

        Assert.Equal(["scene", "objects", "log", "ad", "objects", "objects", "objects"], lines.Select(l => (string)l["event"]!));
        Assert.Equal(("Only", 0), ((string)lines[0]["name"]!, (int)lines[0]["index"]!));
        // The scene is written during Boot, at frame 0. The loop's frame 10 is the world's
        // eleventh, since World.Frame has already counted it when the log line is written, hence
        // 11, and likewise 21 for the ad.
        Assert.Equal([0, 1, 11, 21], lines.Take(4).Select(l => (int)l["frame"]!));
        Assert.Equal(("hello", "shown", 2), ((string)lines[2]["text"]!, (string)lines[3]["what"]!, (int)lines[3]["count"]!));
        Assert.All(lines, l => Assert.NotNull(l["wall"]));
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True((double)pair.First["clock"]! <= (double)pair.Second["clock"]!));
        // Sixty frames of 1/60 second make one second of play, giving timed snapshots at 0.5 and
        // 1.0. The last objects line, from Finish, is left out here.
        Assert.Equal([0.5, 1.0], lines.Skip(4).Take(2).Select(l => Math.Round((double)l["t"]!, 3)));
        var child = lines[1]["objects"]!.AsArray().Single(o => (string)o!["name"]! == "Child")!;
        Assert.Equal(("Parent/Child", 1f, 2f), ((string)child["path"]!, (float)child["x"]!, (float)child["y"]!));
        var centre = lines[1]["objects"]!.AsArray().Single(o => (string)o!["name"]! == "Parent")!;
        Assert.Equal((1280f, 720f), ((float)centre["screenX"]!, (float)centre["screenY"]!));
    }

    [Fact]
    public void Snapshots_mark_what_is_hidden_and_sounds_carry_their_volume_after_the_mixer()
    {
        var path = Path.Combine(folder, "trace.jsonl");
        var world = new World([new SceneDefinition("Only", () =>
        {
            new SceneObject("Shown").Add(new SpriteRenderer());
            new SceneObject("Ghost").Add(new SpriteRenderer { Enabled = false, Color = new Color(1, 1, 1, 0.55f) });
            // Add returns the component, so Object leads back to the scene object that is to be
            // switched off.
            new SceneObject("Off").Add(new SpriteRenderer()).Object.SetActive(false);
            new SceneObject("Speaker").Add(new AudioSource { Volume = 0.8f });
        })], 1280, 720);
        var clip = new AudioClip("name", null, 1);
        using (var trace = new TraceLog(path, world, view => view))
        {
            world.Boot();
            world.Frame(1f / 60, new InputState());
            var speaker = world.AllObjects().Single(o => o.Name == "Speaker").GetComponent<AudioSource>()!;
            world.SoundLevel = _ => 0.5f;
            speaker.PlayOneShot(clip);
            world.SoundLevel = _ => 0f;
            speaker.PlayOneShot(clip);
            // AfterFrame is not called in this test, so the objects line read below comes from
            // Finish.
            trace.Finish();
        }
        var lines = File.ReadLines(path).Select(l => JsonNode.Parse(l)!).ToList();

        // The source's volume of 0.8 times the mixer's 0.5 gives 0.4. At mixer level 0 the sound
        // is still traced, with volume 0.
        Assert.Equal([0.4f, 0f], lines.Where(l => (string)l["event"]! == "sound").Select(l => (float)l["volume"]!));
        var shown = lines.Last(l => (string)l["event"]! == "objects")["objects"]!.AsArray()
            .ToDictionary(o => (string)o!["name"]!, o => ((bool)o!["active"]!, (bool)o!["shown"]!));
        Assert.Equal((true, true), shown["Shown"]);
        // Ghost's object is active but its renderer is disabled, so the two flags differ;
        // switching the whole object off, as for Off, clears both.
        Assert.Equal((true, false), shown["Ghost"]);
        Assert.Equal((false, false), shown["Off"]);
    }

    [Fact]
    public void A_trace_that_cannot_be_written_is_reported_once_and_stops_while_the_world_plays_on()
    {
        var world = OneScene();
        var errors = new StringWriter();
        // On Linux /dev/full can be opened, but writes to it fail as if the disk were full.
        using (var trace = new TraceLog("/dev/full", world, view => view, errors))
        {
            world.Boot();
            for (var frame = 0; frame < 120; frame++)
            {
                world.Frame(1f / 60, new InputState());
                trace.AfterFrame();
            }
            trace.Finish();
        }

        Assert.Equal(120, world.FrameCount);
        // Two seconds of frames call for several snapshots, so a log that kept trying would report
        // the failure more than once.
        Assert.Single(errors.ToString().TrimEnd('\n').Split('\n'), line => line.Contains("--trace /dev/full: cannot write any more", StringComparison.Ordinal));
    }
}
