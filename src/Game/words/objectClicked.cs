using Engine;
using Game.Languages;
using Game.Parents;

namespace Game.Minigames;

/// <summary>A one-letter object that says the word its picture shows and bounces while it does; while the camera is
/// already speaking it only hops once, silently.</summary>
public sealed class objectClicked : Behaviour, ILetterTile
{
    private AudioSource? audioSource;

    public char? Letter => Object.Name.Length == 1 ? Letters.Of(Object.Name[0]) : null;

    protected override void BeforeFirstFrame() => audioSource = Camera.Main?.GetComponent<AudioSource>();

    protected override void WhenPointerDown() => Say();

    public void Say()
    {
        var spriteName = GetComponent<SpriteRenderer>()?.Sprite?.Name;
        var clip = Object.Name.Length == 1 && spriteName is not null ? TransportLooks.Clip(spriteName, shadow: false) : null;
        if (clip is null || audioSource is null) return;
        var bounce = GetComponent<WordBounce>();
        if (audioSource.IsPlaying)
        {
            // One word at a time, but the tap is still answered: a single silent hop.
            if (bounce is { Hopping: false }) bounce.Bounce(WordBounce.HopSeconds);
            Trace.Write("answer", ("object", Object.Name), ("with", "hop"));
            return;
        }
        audioSource.PlayOneShot(clip);
        bounce?.Bounce(clip.Length);
    }
}
