using Engine;

namespace Game.Puzzle;

/// <summary>The end-of-level show: when it first appears it plays the jingle and sets the star pulsing and swinging.</summary>
public sealed class Celebration : Behaviour
{
    public Animations? star;
    public AudioSource? audioSource;
    public AudioClip? jingle;

    protected override void BeforeFirstFrame()
    {
        audioSource?.PlayOneShot(jingle);
        star?.StartZoomInZoomOut();
        star?.StartWaveAnimation();
    }
}
