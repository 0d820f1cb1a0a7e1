namespace Engine;

/// <summary>What the engine needs of a sound backend. Voices are numbered by the engine.</summary>
public interface IAudioBackend
{
    void Play(int voice, AudioClip clip, float volume);
    void Stop(int voice);

    /// <summary>Changes the volume of a voice that is playing; a voice that is gone is left alone.</summary>
    void SetVolume(int voice, float volume);
}
