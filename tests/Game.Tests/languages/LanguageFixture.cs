using Game.Languages;

namespace Game.Tests.Languages;

/// <summary>A small asset folder of language files: English, German, Russian and Brazilian Portuguese complete; French
/// short of a text and Italian short of a clip, so neither ships.</summary>
internal static class LanguageFixture
{
    public static string Root => Path.Combine(GameHost.RepositoryRoot, "tests", "Game.Tests", "languages", "fixture");

    public static LanguageSet Set => LanguageSet.Of(Root);
}
