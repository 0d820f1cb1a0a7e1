using Game.App;

namespace Game.Languages;

/// <summary>The language the game speaks and shows now: the one the settings name, so a parent's change takes
/// effect at the next frame with nothing reloaded.</summary>
public static class Texts
{
    // One reference, swapped whole: worlds on several threads each find their own or look it up again.
    private sealed record Pick(LanguageSet Set, string Code, Language Language);

    private static Pick? last;

    public static Language Current
    {
        get
        {
            var set = LanguageSet.Current;
            var code = GameSettings.Current.Language;
            if (last is { } pick && pick.Set == set && pick.Code == code) return pick.Language;
            var language = set.Find(code) ?? set.English;
            last = new Pick(set, code, language);
            return language;
        }
    }

    /// <summary>A shown text of the current language.</summary>
    public static string Show(string key) => Current.Text(key);

    public static string Show(string key, params object[] values) => Current.Text(key, values);
}
