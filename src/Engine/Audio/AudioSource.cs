namespace Engine;

/// <summary>Plays clips from an object. Playing follows game time, so it holds with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, double EndsAt)> voices = [];
    private int mainVoice = -1;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>True while any sound of this source plays, one-shots included.</summary>
    public bool IsPlaying
    {
        get
        {
            var now = ActsIn.TimeExact;
            foreach (var v in voices)
                if (v.EndsAt > now + World.TimeEpsilon) return true;
            return false;
        }
    }

    /// <summary>Plays the clip from its start, stopping this source's previous clip.</summary>
    public void Play()
    {
        if (mainVoice >= 0) StopVoice(mainVoice);
        mainVoice = -1;
        if (Clip is null || IsDestroyed) return;
        mainVoice = Start(Clip, Volume);
    }

    /// <summary>Plays a clip once over whatever plays already.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || IsDestroyed) return;
        Start(clip, Volume * volumeScale);
    }

    public void Stop()
    {
        foreach (var v in voices) ActsIn.StopSound(v.Voice);
        voices.Clear();
        mainVoice = -1;
    }

    private int Start(AudioClip clip, float volume)
    {
        var world = ActsIn;
        voices.RemoveAll(v => v.EndsAt <= world.TimeExact);
        var voice = world.StartSound(this, clip, volume);
        voices.Add((voice, world.TimeExact + clip.Length));
        return voice;
    }

    private void StopVoice(int voice)
    {
        ActsIn.StopSound(voice);
        voices.RemoveAll(v => v.Voice == voice);
    }

    internal override Component CopyForClone() => new AudioSource { Clip = Clip, Volume = Volume };
}
