/*
 * Checks that AudioSource.IsPlaying follows clip lengths in game time, with clips that carry no
 * sound data and a host that is stepped by hand.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class AudioTimingTests
{
    [Fact]
    public void Is_playing_follows_clip_lengths_without_a_sound_device_one_shots_included()
    {
        AudioSource? source = null;
        var host = TestWorld.Start(() => source = new SceneObject("Speaker").Add<AudioSource>());
        source!.Clip = new AudioClip("long", null, 1f);
        source.Play();
        host.Run(0.5f);
        source.PlayOneShot(new AudioClip("overlap", null, 1f));
        // At 1.1 seconds the first clip is over, but the one-shot begun at 0.5 lasts until 1.5.
        // The next run reaches 1.6, past both.
        host.Run(0.6f);
        Assert.True(source.IsPlaying);
        host.Run(0.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["long", "overlap"], host.Sounds.Select(s => s.Clip));
    }

    [Fact]
    public void Play_restarts_the_clip()
    {
        AudioSource? source = null;
        var host = TestWorld.Start(() => source = new SceneObject("Speaker").Add<AudioSource>());
        source!.Clip = new AudioClip("name", null, 1f);
        source.Play();
        host.Run(0.8f);
        source.Play();
        host.Run(0.8f);
        // This is 1.6 seconds after the first Play but 0.8 after the second, so a one-second clip
        // still sounds only if Play began it again.
        Assert.True(source.IsPlaying);
        host.Run(0.3f);
        Assert.False(source.IsPlaying);
    }
}
