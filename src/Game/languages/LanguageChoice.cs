namespace Game.Languages;

/// <summary>Picks the shipped language nearest to what the system asks for: the first asked-for language that is
/// shipped, in its region if that is shipped ("pt_BR" is "pt-BR"), else in another region of it (Portuguese of
/// Portugal hears Brazilian Portuguese rather than English), else English.</summary>
public static class LanguageChoice
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language from Linux's variables as gettext reads them: <c>LANGUAGE</c>'s list first, then the
    /// one locale that rules messages (<c>LC_ALL</c> over <c>LC_MESSAGES</c> over <c>LANG</c>). The locale "C" or
    /// "POSIX" means English and, as for gettext, silences <c>LANGUAGE</c>.</summary>
    public static Language FromVariables(Func<string, string?> variable, LanguageSet set)
    {
        var locale = LocaleVariables.Select(variable).FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
        if (locale is not null && IsPlain(locale)) return set.English;
        var asked = (variable("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        if (locale is not null) asked.Add(locale);
        return Nearest(asked, set);
    }

    /// <summary>The first of the asked-for locales or language tags ("de_DE.UTF-8", "pt-BR", "zh-Hans-CN") that the
    /// set ships, in order; English when none is.</summary>
    public static Language Nearest(IEnumerable<string> asked, LanguageSet set)
    {
        foreach (var tag in asked)
        {
            if (IsPlain(tag)) return set.English;
            var (language, region) = Parse(tag);
            if (language.Length == 0) continue;
            if (region is not null && set.Find(language + "-" + region) is { } exact) return exact;
            if (set.Find(language) is { } plain) return plain;
            if (set.Where(code => Parse(code).Language == language).FirstOrDefault() is { } sibling) return sibling;
        }
        return set.English;
    }

    private static bool IsPlain(string locale)
    {
        var name = locale.Split('.', '@')[0].Trim();
        return name is "C" or "POSIX";
    }

    /// <summary>The language and region of a locale name or language tag, lower- and upper-case; a script subtag is skipped.</summary>
    private static (string Language, string? Region) Parse(string tag)
    {
        var parts = tag.Split('.', '@')[0].Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return ("", null);
        var region = parts.Skip(1).FirstOrDefault(p => p.Length == 2 || (p.Length == 3 && p.All(char.IsAsciiDigit)));
        return (parts[0].ToLowerInvariant(), region?.ToUpperInvariant());
    }
}
