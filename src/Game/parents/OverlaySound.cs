using Engine;

namespace Game.Parents;

/// <summary>Plays the parent screens' sounds from a source outside every scene, so no scene's sounds are cut or counted.</summary>
public static class OverlaySound
{
    public static AudioSource NewSource(string name) => SceneObject.CreateTemplate(name).Add<AudioSource>();

    public static void Play(string clip) => Play(Assets.Clip(clip));

    public static void Play(AudioClip? clip) => NewSource("ParentSound").PlayOneShot(clip);
}
