using Engine;

namespace Game.App;

/// <summary>The resource bank: every vehicle asset of the app, on an object kept for the whole run.</summary>
public sealed class TransportResources : Behaviour
{
    public const string ObjectName = "Tranport_resources";

    public Sprite[]? vehicleSprites;
    public Sprite[]? vehicleShadowSprites;
    public AudioClip[]? vehicleNameAudio;
    public AudioClip[]? vehicleSoundAudio;
    public Sprite[]? vehicleSprites3d;
    public Sprite[]? vehicleLights3d_1;
    public Sprite[]? vehicleLights3d_2;
    public AudioClip[]? vehicleNameAudio3d;
    public AudioClip[]? vehicleSoundAudio3d;
    public AudioClip[]? appreciationsAudio;

    /// <summary>Plays one praise recording, chosen with equal chance, over whatever the bank plays already.</summary>
    public void PlayAppreciationSound()
    {
        if (appreciationsAudio is not { Length: > 0 } praise) return;
        var clip = praise[Randomness.Range(0, praise.Length)];
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>The vehicle a learn-set picture shows, by base name: "3d_firetruck" is "firetruck".</summary>
    public static string LearnBaseName(Sprite picture) => picture.Name[(picture.Name.IndexOf('_') + 1)..];

    /// <summary>The bank component, found by its object's name among the loaded objects.</summary>
    public static TransportResources? Find() => SceneObject.Find(ObjectName)?.GetComponent<TransportResources>();
}
