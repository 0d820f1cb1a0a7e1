using Engine;

namespace Game.Minigames;

/// <summary>A one-letter object that says the word its picture shows, unless the camera is already speaking.</summary>
public sealed class objectClicked : Behaviour
{
    private AudioSource? audioSource;

    protected override void BeforeFirstFrame() => audioSource = Camera.Main?.GetComponent<AudioSource>();

    protected override void WhenPointerDown()
    {
        var spriteName = GetComponent<SpriteRenderer>()?.Sprite?.Name;
        var path = Object.Name.Length == 1 && spriteName is not null ? "words/" + spriteName : "";
        var clip = Resources.Load<AudioClip>(path);
        if (audioSource is { IsPlaying: false }) audioSource.PlayOneShot(clip);
    }
}
