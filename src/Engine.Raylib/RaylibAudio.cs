using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Plays clips through the sound device. Each voice is an alias of its clip's decoded sound, so one clip
/// can sound several times at once. Without a device every call is quietly ignored.</summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private sealed record Loaded(Sound Sound);

    private sealed record Failed;

    private static readonly Failed LoadFailed = new();
    private readonly Dictionary<int, Sound> voices = [];
    private readonly List<Sound> decoded = [];
    private readonly List<int> finished = [];
    private readonly List<Sound> paused = [];
    private bool? deviceReady;

    // The device mixes in stereo at its own rate, mostly 48 kHz; the rate only sets how fast the limiter lets go.
    // Static, with the callback a plain function pointer rather than a delegate: nothing the collector could move or
    // free stands between the audio thread and the limiter.
    private static readonly MixLimiter Limiter = new(48000, 2);

    /// <summary>Opens the device on first use, so start-up does not wait for it.</summary>
    private bool DeviceReady
    {
        get
        {
            if (deviceReady is { } ready) return ready;
            Raylib.InitAudioDevice();
            deviceReady = Raylib.IsAudioDeviceReady();
            if (deviceReady == false) Log.Warn("no sound device is available; the game plays silently");
            else AttachLimiter();
            return deviceReady.Value;
        }
    }

    public void Play(int voice, AudioClip clip, float volume)
    {
        if (!DeviceReady || SoundOf(clip) is not { } sound) return;
        ReleaseFinishedVoices();
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        voices[voice] = alias;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var alias)) Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var alias)) return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    /// <summary>Pauses every sound that is playing, for as long as the game is not shown.</summary>
    public void PauseAll()
    {
        foreach (var alias in voices.Values)
        {
            if (!Raylib.IsSoundPlaying(alias)) continue;
            Raylib.PauseSound(alias);
            paused.Add(alias);
        }
    }

    public void ResumeAll()
    {
        foreach (var alias in paused) Raylib.ResumeSound(alias);
        paused.Clear();
    }

    private Sound? SoundOf(AudioClip clip)
    {
        switch (clip.BackendHandle)
        {
            case Loaded loaded: return loaded.Sound;
            case Failed: return null;
        }
        var sound = clip.Path is null ? default : Raylib.LoadSound(clip.Path);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warn($"{clip.Path ?? clip.Name} could not be loaded as a sound; it is not played");
            clip.BackendHandle = LoadFailed;
            return null;
        }
        decoded.Add(sound);
        clip.BackendHandle = new Loaded(sound);
        return sound;
    }

    private void ReleaseFinishedVoices()
    {
        finished.Clear();
        foreach (var (voice, alias) in voices)
            if (!Raylib.IsSoundPlaying(alias)) finished.Add(voice);
        foreach (var voice in finished) Stop(voice);
    }

    public void Dispose()
    {
        if (deviceReady != true) return;
        foreach (var alias in voices.Values) Raylib.UnloadSoundAlias(alias);
        voices.Clear();
        foreach (var sound in decoded) Raylib.UnloadSound(sound);
        decoded.Clear();
        // Detaching waits for a mix under way to finish, so the audio thread never calls in while the device closes.
        DetachLimiter();
        Raylib.CloseAudioDevice();
    }

    private static unsafe void AttachLimiter() => Raylib.AttachAudioMixedProcessor(&LimitMix);

    private static unsafe void DetachLimiter() => Raylib.DetachAudioMixedProcessor(&LimitMix);

    /// <summary>Runs on the audio thread for every mixed buffer of stereo float frames: it must not allocate, lock,
    /// log or throw.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void LimitMix(void* buffer, uint frames) => Limiter.Process(new Span<float>(buffer, (int)frames * 2));
}
