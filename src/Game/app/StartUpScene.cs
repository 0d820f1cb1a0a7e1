/*
 * Builds the start-up scene: a camera and loading label, then the object holding the resource
 * bank, and last the script that is handed that bank. Build fills the general vehicle arrays and
 * the praise straight from the asset folder and the spoken-language recordings, and leaves the
 * learn board's arrays to LoadLearnSet. The script gets its references only once the bank is
 * filled.
 */
using Engine;
using Game.App;
using Game.Languages;

namespace Game.Scenes;

/// <summary>Scene 1: the resource bank with every vehicle asset, the loading label, and the start-up script.</summary>
public static class StartUpScene
{
    public const string Name = "StartUp";
    private const string Vehicles = "bank/vehicles";
    private const string Learn = "bank/learn";

    public static void Build()
    {
        var camera = SceneKit.Camera();
        camera.Background = Color.FromHex(0x7fc6ec);
        var canvas = SceneKit.Canvas();
        var label = SceneKit.Label(canvas.Transform, "LoadingLabel", Texts.Show("loading") + "...", Vector3.Zero, 56, Color.White);
        label.Object.Add<LoadingTextDisplay>().text = label;

        var bankObject = new SceneObject(TransportResources.ObjectName);
        bankObject.Add<AudioSource>();
        var bank = bankObject.Add<TransportResources>();
        // Pictures and shadows share one folder, so the name's ending alone decides which of the
        // two arrays a sprite joins.
        bank.vehicleSprites = Assets.Sprites(Vehicles, name => !name.EndsWith("_shadow", StringComparison.Ordinal));
        bank.vehicleShadowSprites = Assets.Sprites(Vehicles, name => name.EndsWith("_shadow", StringComparison.Ordinal));
        SpokenLanguage.LookForFamilyVoices();
        bank.vehicleNameAudio = SpokenLanguage.Names();
        bank.vehicleSoundAudio = Assets.Clips(Vehicles, name => name.EndsWith("_sound", StringComparison.Ordinal));
        LoadLearnSet(bank);
        bank.appreciationsAudio = SpokenLanguage.Praise();

        var start = new SceneObject("Initializing").Add<InitializingScript>();
        start.TransportResources = bankObject;
        start.transportResourcesScript = bank;
    }

    /// <summary>The learn board's five arrays stay parallel: a vehicle missing any of its assets is left out whole.</summary>
    private static void LoadLearnSet(TransportResources bank)
    {
        var pictures = new List<Sprite>();
        var lights1 = new List<Sprite>();
        var lights2 = new List<Sprite>();
        var names = new List<AudioClip>();
        var sounds = new List<AudioClip>();
        // The light overlays lie in the same folder; without this filter each would be taken for a
        // vehicle of its own.
        foreach (var picture in Assets.Sprites(Learn, name => !name.Contains("_lights", StringComparison.Ordinal)))
        {
            var baseName = TransportResources.LearnBaseName(picture);
            // Overlays go by the picture's full name, recordings by its base name: "3d_firetruck"
            // needs "3d_firetruck_lights1" and "3d_firetruck_lights2", but the sound
            // "firetruck_sound" from the vehicles folder. The first lookup that fails ends the
            // test.
            if (Assets.Sprite($"{Learn}/{picture.Name}_lights1") is not { } first
                || Assets.Sprite($"{Learn}/{picture.Name}_lights2") is not { } second
                || SpokenLanguage.Name(baseName) is not { } name
                || Assets.Clip($"{Vehicles}/{baseName}_sound") is not { } sound)
            {
                Log.Warn($"learn vehicle {picture.Name} lacks a light overlay or a recording; left out");
                continue;
            }
            // Reached only when all four lookups succeeded, so one index means the same vehicle in
            // all five lists.
            pictures.Add(picture);
            lights1.Add(first);
            lights2.Add(second);
            names.Add(name);
            sounds.Add(sound);
        }
        bank.vehicleSprites3d = [.. pictures];
        bank.vehicleLights3d_1 = [.. lights1];
        bank.vehicleLights3d_2 = [.. lights2];
        bank.vehicleNameAudio3d = [.. names];
        bank.vehicleSoundAudio3d = [.. sounds];
    }
}
