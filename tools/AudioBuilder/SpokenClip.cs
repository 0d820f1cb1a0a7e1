using AudioBuilder.Languages;

namespace AudioBuilder;

/// <summary>One recording of a language's voice: what it says and where the game loads it from.</summary>
public sealed record SpokenClip(string Language, string Text, string RelativePath, bool IsPraise)
{
    /// <summary>A language's names in the catalogue's order, then its praise in file order, as phrases.tsv lists them.</summary>
    public static IEnumerable<SpokenClip> Of(LanguageWords words) =>
        VehicleBaseNames.All.Where(words.Vehicles.ContainsKey)
            .Select(baseName => new SpokenClip(words.Code, words.Vehicles[baseName].Said, AudioTargets.NamePath(words.Code, baseName), false))
            .Concat(words.Praise.Select((praise, index) => new SpokenClip(words.Code, praise.Said, AudioTargets.PraisePath(words.Code, index), true)));
}
