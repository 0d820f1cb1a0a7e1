using Engine;
using Game.Catalogue;
using Game.Languages;

namespace Game.App;

/// <summary>Where the spoken names and praise of the language the game speaks are found: each language's clips have
/// their own folder and their own resource keys, so two languages never mix.</summary>
public static class SpokenLanguage
{
    public static string Code => Texts.Current.Code;

    public static string Folder => $"voices/{Code}";

    public static string Resource(string key) => $"{Code}/{key}";

    public static AudioClip[] Names() => Assets.Clips(Folder, name => name.EndsWith("_name", StringComparison.Ordinal));

    public static AudioClip[] Praise() => Assets.Clips(Folder, name => name.StartsWith("praise_", StringComparison.Ordinal));

    /// <summary>The names of every clip the language speaks, each of which a family may record.</summary>
    public static List<string> ClipNames() =>
        Assets.Store.SoundNames(Folder, name => name.EndsWith("_name", StringComparison.Ordinal) || name.StartsWith("praise_", StringComparison.Ordinal));

    /// <summary>Reads the family's new files for the language and plays its recordings in place of the shipped clips.</summary>
    public static void LookForFamilyVoices() => RunState.Current.FamilyVoices?.Look(Assets.Store, Code, ClipNames());

    /// <summary>The name clip of a vehicle by its base name ("firetruck").</summary>
    public static AudioClip? Name(string baseName) => Assets.Clip($"{Folder}/{baseName}_name");

    /// <summary>Binds the current language's clips where the catalogue and the bank keep the last language's, after a
    /// parent's change. A language spoken before keeps its clips in the asset store, so nothing is loaded twice.</summary>
    public static void Apply()
    {
        LookForFamilyVoices();
        Bind();
    }

    /// <summary>Plays the family's kept clips as they are now, after one was kept or removed.</summary>
    public static void UseFamilyVoices()
    {
        RunState.Current.FamilyVoices?.Install(Assets.Store, Code, ClipNames());
        Bind();
    }

    private static void Bind()
    {
        DataFeed.UpdateVehicleAudio(Names(), 6);
        if (TransportResources.Find() is not { } bank) return;
        bank.appreciationsAudio = Praise();
        if (bank.vehicleSprites3d is not { } pictures || bank.vehicleNameAudio3d is not { } names) return;
        // The learn set's arrays stay parallel; a shipped language has every name, so a gap is only warned of.
        for (var i = 0; i < pictures.Length && i < names.Length; i++)
        {
            if (Name(TransportResources.LearnBaseName(pictures[i])) is { } name) names[i] = name;
            else Log.Warn($"{Folder} has no name clip for {pictures[i].Name}");
        }
    }
}
