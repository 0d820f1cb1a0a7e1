namespace Engine;

/// <summary>Lowers every other sound while a leading sound plays, so the leading one is heard over them, and brings
/// them back once no leading sound is left. Which clips lead is the game's choice. A leading sound that starts over
/// others waits until they are all the way down, so its first sound is never under them. It keeps the time the
/// sounds themselves keep: the frames' real time, which runs on while an overlay holds the game.</summary>
public sealed class SoundDucking
{
    private readonly List<Playing> playing = [];
    private readonly List<Waiting> waiting = [];
    private double now;
    private float gainDb;

    /// <summary>Clips that lower the others while they play; none by default.</summary>
    public Func<AudioClip, bool> Leads { get; set; } = _ => false;

    /// <summary>How far the other sounds go down, in decibels.</summary>
    public float DepthDb { get; set; } = 10f;

    /// <summary>Seconds to go all the way down; short, because a leading sound waits for it.</summary>
    public float AttackSeconds { get; set; } = 0.05f;

    /// <summary>Seconds to come all the way back; longer, so the others do not jump back in between words.</summary>
    public float ReleaseSeconds { get; set; } = 0.3f;

    /// <summary>The gain the following sounds have now, 0 to 1.</summary>
    public float Gain => MathF.Pow(10f, gainDb / 20f);

    /// <summary>The volume a sound starts at, and starts being followed; none for a leading sound that must first
    /// wait for the others to go down, which <see cref="Advance"/> then starts itself.</summary>
    internal float? Start(int voice, AudioClip clip, float volume)
    {
        var leads = Leads(clip);
        if (leads && gainDb > -DepthDb && AnyFollowers())
        {
            waiting.Add(new Waiting(voice, clip, volume));
            return null;
        }
        playing.Add(new Playing(voice, volume, now + clip.Length, leads));
        return leads ? volume : volume * Gain;
    }

    internal void Stop(int voice)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
            if (playing[i].Voice == voice) playing.RemoveAt(i);
        for (var i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].Voice == voice) waiting.RemoveAt(i);
    }

    /// <summary>Moves the gain one frame along its ramp, hands the followers' new volumes to the backend, and starts
    /// the leading sounds that waited once the others are down.</summary>
    internal void Advance(IAudioBackend audio, float deltaTime)
    {
        // Loops by index: this runs every frame and must make no garbage.
        var anyLeads = waiting.Count > 0;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].EndsAt <= now + World.TimeEpsilon) playing.RemoveAt(i);
            else anyLeads |= playing[i].Leads;
        }
        var target = anyLeads ? -DepthDb : 0f;
        // Only now, so a sound started this frame ends after as many frames as in game time.
        now += deltaTime;
        if (gainDb != target && deltaTime > 0)
        {
            var ramp = target < gainDb ? AttackSeconds : ReleaseSeconds;
            var step = ramp > 0 ? DepthDb * deltaTime / ramp : float.MaxValue;
            gainDb = target < gainDb ? Math.Max(target, gainDb - step) : Math.Min(target, gainDb + step);
            var gain = Gain;
            foreach (var p in playing)
                if (!p.Leads) audio.SetVolume(p.Voice, p.Volume * gain);
        }
        if (waiting.Count == 0 || (gainDb > target && AnyFollowers())) return;
        foreach (var w in waiting)
        {
            audio.Play(w.Voice, w.Clip, w.Volume);
            playing.Add(new Playing(w.Voice, w.Volume, now + w.Clip.Length, true));
        }
        waiting.Clear();
    }

    private bool AnyFollowers()
    {
        foreach (var p in playing)
            if (!p.Leads && p.EndsAt > now + World.TimeEpsilon) return true;
        return false;
    }

    private readonly record struct Playing(int Voice, float Volume, double EndsAt, bool Leads);

    private readonly record struct Waiting(int Voice, AudioClip Clip, float Volume);
}
