/*
 * Checks how leading clips, here those whose names start with "word", turn other sounds down while
 * they play. Speaker builds a world with one audio source, swaps in a RecordingAudio and sets the
 * rule for what leads. Tests start clips, run the host and read the latest volume of a clip by its
 * name. Clip lengths and run times are chosen together, so changing one can move a check into
 * another phase of the fade.
 */
namespace Engine.Tests.Core;

public sealed class SoundDuckingTests
{
    /// <summary>
    /// A drop of 10 dB as an amplitude factor: 10^(-10/20) = 0.3162. An effect started at 0.8
    /// therefore goes down to about 0.253.
    /// </summary>
    private const float Ducked = 0.3162f;

    private static (HeadlessHost Host, RecordingAudio Audio, AudioSource Source) Speaker()
    {
        AudioSource? source = null;
        var host = TestWorld.Start(() => source = new SceneObject("Speaker").Add<AudioSource>());
        var audio = new RecordingAudio();
        host.World.Audio = audio;
        host.World.Ducking.Leads = clip => clip.Name.StartsWith("word", StringComparison.Ordinal);
        return (host, audio, source!);
    }

    [Fact]
    public void Effects_go_down_10_dB_within_the_attack_while_a_word_plays_and_come_back_after_the_release()
    {
        var (host, audio, source) = Speaker();
        source.PlayOneShot(new AudioClip("engine", null, 3f), 0.8f);
        host.Run(0.5f);
        source.PlayOneShot(new AudioClip("word", null, 1f));
        host.Frame();
        var firstFrame = audio.Latest("engine").Volume;
        // After one frame the volume must lie strictly between full and ducked, which shows a fade
        // under way and not a jump.
        Assert.InRange(firstFrame, 0.8f * Ducked + 0.01f, 0.8f - 0.01f);

        host.Run(0.05f);
        Assert.Equal(0.8f * Ducked, audio.Latest("engine").Volume, 3);
        Assert.Equal(1f, audio.Latest("word").Volume);
        // An effect that starts while the word plays begins at the ducked level, with no frame run
        // in between.
        source.PlayOneShot(new AudioClip("cheer", null, 2f));
        Assert.Equal(Ducked, audio.Latest("cheer").Volume, 3);

        host.Run(0.9f);
        Assert.Equal(0.8f * Ducked, audio.Latest("engine").Volume, 3);
        // The word started once the engine was down, within the attack, so it ends that much later.
        host.Run(0.4f);
        Assert.Equal(0.8f, audio.Latest("engine").Volume, 3);
        Assert.Equal(1f, audio.Latest("cheer").Volume, 3);
    }

    [Fact]
    public void A_word_over_an_engine_waits_until_the_engine_is_all_the_way_down_and_alone_it_starts_at_once()
    {
        var (host, audio, source) = Speaker();
        source.PlayOneShot(new AudioClip("word-alone", null, 0.5f));
        Assert.Equal(1f, audio.Latest("word-alone").Volume);
        // Outlasts the 0.5 s word and the release after it, so the engine below starts at full
        // volume.
        host.Run(1f);

        source.PlayOneShot(new AudioClip("engine", null, 3f));
        host.Run(0.5f);
        // Steps frames until the word shows up among the voices and returns how many it took. It
        // fails if the engine is within 0.001 of its full duck while the word is still silent, and
        // then checks that the engine was fully down when the word began.
        int FramesUntilHeard(string word)
        {
            var frames = 0;
            while (audio.Voices.All(v => v.Clip != word))
            {
                Assert.True(audio.Latest("engine").Volume > Ducked + 0.001f, "the word waited past the engine's full duck");
                host.Frame();
                frames++;
            }
            Assert.Equal(Ducked, audio.Latest("engine").Volume, 3);
            return frames;
        }
        source.PlayOneShot(new AudioClip("word", null, 1f));
        // 50 ms at 60 frames a second.
        Assert.InRange(FramesUntilHeard("word"), 2, 3);

        // A word while the engine is still coming back up from the last one waits for it to go down again.
        host.Run(1.15f);
        Assert.InRange(audio.Latest("engine").Volume, Ducked + 0.05f, 0.95f);
        source.PlayOneShot(new AudioClip("word-again", null, 1f));
        // The engine starts partway down this time, so a single frame may be enough.
        Assert.InRange(FramesUntilHeard("word-again"), 1, 3);

        source.Stop();
        source.PlayOneShot(new AudioClip("engine", null, 3f));
        host.Run(0.5f);
        source.PlayOneShot(new AudioClip("word-stopped", null, 1f));
        // Stopped before any frame has run, while the word still waits for the engine. The half
        // second that follows would be ample for it to sound if the wait had not been cancelled.
        source.Stop();
        host.Run(0.5f);
        Assert.DoesNotContain(audio.Voices, v => v.Clip == "word-stopped");
    }

    [Fact]
    public void A_word_stopped_early_lets_the_effects_back_and_words_never_duck_each_other()
    {
        var (host, audio, source) = Speaker();
        // A second source on the world's single object, so that stopping the first ends both words
        // and leaves the engine playing.
        var effects = host.World.AllObjects().Single().Add<AudioSource>();
        effects.PlayOneShot(new AudioClip("engine", null, 5f));
        source.PlayOneShot(new AudioClip("word-one", null, 2f));
        host.Run(0.2f);
        source.PlayOneShot(new AudioClip("word-two", null, 2f));
        host.Run(0.2f);
        Assert.Equal(1f, audio.Latest("word-one").Volume);
        Assert.Equal(1f, audio.Latest("word-two").Volume);
        Assert.Equal(Ducked, audio.Latest("engine").Volume, 3);

        source.Stop();
        // Both words had well over a second left, so a full volume here comes from the stop and
        // not from their natural end.
        host.Run(0.35f);
        Assert.Equal(1f, audio.Latest("engine").Volume, 3);
    }

    /// <summary>
    /// Modal and without any code to finish it, so it holds the game for the whole test.
    /// </summary>
    private sealed class Holding : Overlay
    {
        public Holding() => Modal = true;
        public override void Update(float realSeconds, InputState input) { }
        public override void Draw(IGraphicsBackend graphics, int width, int height) { }
    }

    [Fact]
    public void A_word_spoken_while_an_overlay_holds_the_game_ducks_only_for_as_long_as_it_sounds()
    {
        var (host, audio, source) = Speaker();
        host.World.Overlays.Add(new Holding());
        source.PlayOneShot(new AudioClip("effect", null, 5f));
        source.PlayOneShot(new AudioClip("word", null, 0.5f));
        host.Frames(10);
        Assert.Equal(Ducked, audio.Latest("effect").Volume, 3);
        host.Frames(60);
        // Game time has not moved in 70 frames, yet the effect went down and came back, so ducking
        // has to run on real time.
        Assert.Equal(0f, host.Now);
        Assert.Equal(1f, audio.Latest("effect").Volume, 3);
    }

    [Fact]
    public void Without_a_leading_clip_volumes_are_left_as_they_started()
    {
        var (host, audio, source) = Speaker();
        source.PlayOneShot(new AudioClip("engine", null, 2f), 0.5f);
        source.PlayOneShot(new AudioClip("cheer", null, 2f));
        host.Run(1f);
        // Compared exactly, without a precision, so even a tiny drift from the starting volume
        // fails.
        Assert.Equal(0.5f, audio.Latest("engine").Volume);
        Assert.Equal(1f, audio.Latest("cheer").Volume);
    }
}
