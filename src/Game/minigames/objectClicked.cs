using Engine;
using Game.Languages;
using Game.Parents;

namespace Game.Minigames;

/// <summary>A one-letter object that says the word its picture shows, unless the camera is already speaking,
/// and bounces while it does.</summary>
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
        if (clip is null || audioSource is not { IsPlaying: false }) return;
        audioSource.PlayOneShot(clip);
        GetComponent<WordBounce>()?.Bounce(clip.Length);
    }
}
