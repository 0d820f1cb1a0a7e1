using Game.App;

namespace Game.Languages;

/// <summary>The language the game speaks and shows now: the one the settings name, so a parent's change takes
/// effect at the next frame with nothing reloaded.</summary>
public static class Texts
{
    private static (LanguageSet Set, string Code, Language Language)? last;

    public static Language Current
    {
        get
        {
            var set = LanguageSet.Current;
            var code = GameSettings.Current.Language;
            if (last is { } l && l.Set == set && l.Code == code) return l.Language;
            var language = set.Find(code) ?? set.English;
            last = (set, code, language);
            return language;
        }
    }

    /// <summary>A shown text of the current language.</summary>
    public static string Show(string key) => Current.Text(key);

    public static string Show(string key, params object[] values) => Current.Text(key, values);
}
