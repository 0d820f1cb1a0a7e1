namespace Engine;

public sealed partial class World
{
    private int nextVoice;

    /// <summary>The mixer's level for a clip, 0 to 1, applied to every sound as it starts.</summary>
    public Func<AudioClip, float> SoundLevel { get; set; } = _ => 1f;

    public SoundDucking Ducking { get; } = new();

    internal int StartSound(AudioSource source, AudioClip clip, float volume)
    {
        var voice = nextVoice++;
        var level = volume * SoundLevel(clip);
        // Ducking may answer with no volume; the clip is then not played here, yet the event is
        // still raised, with the level before ducking, and the voice number is returned.
        if (Ducking.Start(voice, clip, level) is { } startVolume) Audio.Play(voice, clip, startVolume);
        SoundStarted?.Invoke(source, clip, level);
        return voice;
    }

    internal void StopSound(int voice)
    {
        Audio.Stop(voice);
        Ducking.Stop(voice);
    }
}

public sealed partial class World
{
    public event Action<string>? LogWritten;

    /// <summary>A problem the player never sees, for the host to forward (the program to standard error, the headless
    /// host to its list); with nobody listening it goes to standard error.</summary>
    public event Action<string>? WarningWritten;

    internal void WriteLog(string text) => LogWritten?.Invoke(text);

    public void Warn(string text)
    {
        if (WarningWritten is { } sink) sink(text);
        else Log.ToStandardError(text);
    }
}

public sealed partial class World
{
    public event Action<string, (string Key, object? Value)[]>? TraceWritten;

    internal void WriteTrace(string eventName, (string Key, object? Value)[] fields) => TraceWritten?.Invoke(eventName, fields);
}
