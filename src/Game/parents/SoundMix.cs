using Engine;
using Game.App;

namespace Game.Parents;

/// <summary>The parent's sound levels: spoken names and praise follow the voice volume, everything else the effects volume.
/// A child must hear every spoken word, so the effects go down while a voice speaks.</summary>
public static class SoundMix
{
    public static bool IsVoice(AudioClip clip)
    {
        var name = Path.GetFileNameWithoutExtension(clip.Path ?? clip.Name);
        return name.EndsWith("_name", StringComparison.Ordinal) || name.StartsWith("praise", StringComparison.Ordinal);
    }

    public static float Level(GameSettings settings, AudioClip clip) =>
        settings.Mute ? 0f : (float)Math.Clamp(IsVoice(clip) ? settings.VoiceVolume : settings.EffectsVolume, 0, 1);

    /// <summary>How far effects go down under a voice. The effects are mastered up to 1.5 dB over the voices' loudness,
    /// so under a word they sit about 13 dB beneath it, and even a word's soft sounds come through.</summary>
    public const float DuckingDb = 15f;

    /// <summary>Makes the world's mixer follow the current settings from now on, and voices lead over effects.</summary>
    public static void Install(World world)
    {
        world.SoundLevel = clip => Level(GameSettings.Current, clip);
        world.Ducking.Leads = IsVoice;
        world.Ducking.DepthDb = DuckingDb;
    }
}
