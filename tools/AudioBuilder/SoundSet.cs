using AudioBuilder.Languages;

namespace AudioBuilder;

/// <summary>The assets folder and the languages whose clips it holds.</summary>
public sealed record SoundSet(string Assets, IReadOnlyList<LanguageWords> Languages)
{
    public IEnumerable<SpokenClip> Clips => Languages.SelectMany(SpokenClip.Of);

    public static SoundSet Read(string assets) => new(assets, LanguageWords.ReadAll(assets));
}
