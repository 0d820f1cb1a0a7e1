/*
 * Checks that effects are turned down while a voice speaks. One test plays a whole puzzle twice,
 * with and without ducking, and compares the volumes; the other follows a single effect and a
 * voice through the fades frame by frame. RecordingAudio stands in for the sound output and
 * remembers the last volume given to each clip.
 */
using Engine;
using Game.App;
using Game.Parents;
using Game.Tests.Puzzle;

namespace Game.Tests.Parents;

public sealed class SoundMixTests
{
    [Fact]
    public void The_praise_after_a_puzzle_plays_as_loud_as_ever_over_the_engine_and_the_cheer_15_dB_down()
    {
        var plain = MixAtPraise(duck: false);
        var mixed = MixAtPraise(duck: true);

        Assert.Equal(plain.Keys.Order(), mixed.Keys.Order());
        var praise = Assert.Single(mixed.Keys, k => k.StartsWith("praise", StringComparison.Ordinal));
        Assert.Equal(plain[praise], mixed[praise]);
        Assert.Contains("cheer", mixed.Keys);
        Assert.Contains(mixed.Keys, k => k.EndsWith("_sound", StringComparison.Ordinal));
        // Dividing by the run without ducking cancels each clip's own volume and leaves just the
        // reduction.
        foreach (var effect in mixed.Keys.Where(k => k != praise))
            Assert.Equal(FifteenDbDown, mixed[effect] / plain[effect], 3);
    }

    /// <summary>
    /// Fifteen decibels down as a factor of amplitude: 10 to the power of -15/20 is about 0.1778.
    /// </summary>
    private const float FifteenDbDown = 0.1778f;

    [Fact]
    public void Effects_are_all_the_way_down_50_ms_after_a_voice_is_asked_for_when_it_starts_and_all_the_way_back_300_ms_after_it()
    {
        // Filled in by the scene's build function, so it stays null until Boot has run.
        AudioSource? speaker = null;
        var host = new HeadlessHost([new SceneDefinition("Speaker", () => speaker = new SceneObject("Speaker").Add<AudioSource>())]);
        var audio = new RecordingAudio();
        host.World.Audio = audio;
        SoundMix.Install(host.World);
        host.Boot();
        // Five seconds outlast the whole test, so the effect is still sounding at each check.
        speaker!.PlayOneShot(new AudioClip("engine_sound", null, 5f));
        host.Frame();
        float Effect() => audio.Latest("engine_sound").Volume;
        bool Speaking() => audio.Voices.Any(v => v.Clip == "truck_name");

        speaker.PlayOneShot(new AudioClip("truck_name", null, 1f));
        var spoke = host.Now;
        // Two frames of the three that make up 50 ms: the effect is part of the way down and the
        // voice is still held back.
        host.Frames(2);
        Assert.InRange(Effect(), FifteenDbDown + 0.05f, 0.99f);
        Assert.False(Speaking());
        host.Frame();
        Assert.Equal(0.05f, host.Now - spoke, 3);
        Assert.Equal(FifteenDbDown, Effect(), 3);
        Assert.True(Speaking());

        // Runs to the end of the voice, which began 0.05 s after it was asked for and lasts 1 s.
        // The effect must still be fully down.
        host.Run(spoke + 0.05f + 1f - host.Now);
        Assert.Equal(FifteenDbDown, Effect(), 3);
        // 0.25 s into the 0.3 s rise the effect is only partly back; the next 0.07 s take it past
        // the end.
        host.Run(0.25f);
        Assert.InRange(Effect(), FifteenDbDown + 0.05f, 0.95f);
        host.Run(0.07f);
        Assert.Equal(1f, Effect(), 3);
        Assert.Equal(1f, audio.Latest("truck_name").Volume);
    }

    /// <summary>Solves a level and tells, a moment into the praise, what each sound then playing sounds at.</summary>
    private static Dictionary<string, float> MixAtPraise(bool duck)
    {
        var level = PuzzleLevel.OpenSettled();
        var host = level.Host;
        var audio = new RecordingAudio();
        host.World.Audio = audio;
        // With no clip allowed to lead, nothing is turned down, which gives the plain mix to
        // compare against.
        if (!duck) host.World.Ducking.Leads = _ => false;
        var started = new List<(AudioClip Clip, float At)>();
        host.World.SoundStarted += (_, clip, _) => started.Add((clip, host.Now));
        var praise = TransportResources.Find()!.appreciationsAudio!.Select(c => c.Name).ToHashSet();

        foreach (var vehicle in level.Vehicles) level.DropOnOwnShadow(vehicle);
        Assert.True(host.RunUntil(() => host.Sounds.Exists(s => praise.Contains(s.Clip)), 2f));
        // Longer than the 50 ms fade, so the volumes have settled when they are read.
        host.Run(0.1f);
        // Keeps the clips whose start plus length lies beyond now. ToDictionary throws on a
        // repeated name, so a clip may be sounding just once at this moment.
        return started.Where(s => s.At + s.Clip.Length > host.Now).ToDictionary(s => s.Clip.Name, s => audio.Latest(s.Clip.Name).Volume);
    }
}
