namespace Engine;

/// <summary>Plays nothing; clip timing is kept by the engine itself.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Play(int voice, AudioClip clip, float volume) { }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}
