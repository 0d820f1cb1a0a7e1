using Engine.RaylibBackend;
using Game.Languages;

namespace Desktop;

/// <summary>Where the program's assets and settings file sit: beside the program, or, in a macOS app bundle,
/// in Contents/Resources while the program sits in Contents/MacOS.</summary>
public static class ProgramFolder
{
    public static string Path { get; } = Locate(AppContext.BaseDirectory);

    public static string Assets => System.IO.Path.Combine(Path, "assets");

    public static string Font => System.IO.Path.Combine(Assets, "fonts", "Comfortaa-Bold.ttf");

    /// <summary>The lettering for Chinese and Japanese script.</summary>
    public static string WideFont => System.IO.Path.Combine(Assets, "fonts", "Mplus1-Bold-Japanese.otf");

    /// <summary>The words of Devanagari and Telugu, shaped when the game was built, and their fonts beside it.</summary>
    public static string ShapedWords => System.IO.Path.Combine(Assets, "fonts", "shaped.json");

    /// <summary>The game's fonts, with a glyph for every character its languages show.</summary>
    /// <summary>The lettering for every character the languages show; started with one language's only, it reads the
    /// others' the first time a text needs them.</summary>
    public static Lettering Lettering(LanguageSet languages, bool measureOnly = false, Language? startingWith = null) =>
        startingWith is null
            ? new(Font, WideFont, languages.Characters, ShapedWords, measureOnly)
            : new(Font, WideFont, LanguageSet.CharactersOf([startingWith]), ShapedWords, measureOnly, () => languages.Characters);

    public static string Icon => System.IO.Path.Combine(Assets, "icon.png");

    /// <summary>The assets every screen needs: the English texts, which every language falls back on, and the lettering.</summary>
    public static IEnumerable<string> Needed => [System.IO.Path.Combine(Assets, LanguageSet.Folder, Language.EnglishCode + ".json"), Font];

    public static string Locate(string programFolder)
    {
        if (Directory.Exists(System.IO.Path.Combine(programFolder, "assets"))) return programFolder;
        var resources = System.IO.Path.GetFullPath(System.IO.Path.Combine(programFolder, "..", "Resources"));
        return Directory.Exists(System.IO.Path.Combine(resources, "assets")) ? resources : programFolder;
    }
}
