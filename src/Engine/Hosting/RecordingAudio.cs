namespace Engine;

/// <summary>Keeps what a sound device would be told: every voice's clip, the volume it started at and the volume it
/// sounds at now, for tests and tools that run without one.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly Dictionary<int, RecordedVoice> voices = [];

    /// <summary>Every voice started and not stopped; the device would have let the ended ones go.</summary>
    public IEnumerable<RecordedVoice> Voices => voices.Values;

    /// <summary>The latest voice of the clip.</summary>
    public RecordedVoice Latest(string clip) => voices.Where(v => v.Value.Clip == clip).MaxBy(v => v.Key).Value;

    public void Play(int voice, AudioClip clip, float volume) => voices[voice] = new RecordedVoice(clip.Name, volume) { Volume = volume };

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }
}

public sealed record RecordedVoice(string Clip, float StartVolume)
{
    public float Volume { get; set; }
}
