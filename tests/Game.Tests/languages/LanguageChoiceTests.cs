/*
 * Checks how the game picks its language from what the system says, against the fixture's shipped
 * English, German, Russian and Brazilian Portuguese. Linux variables go through FromVariables, the
 * tags of other systems through Nearest. In these cases LC_ALL outranks LC_MESSAGES, which
 * outranks LANG, and the list in LANGUAGE comes before LANG unless that is C. English is the
 * answer when nothing fits.
 */
using Game.Languages;

namespace Game.Tests.Languages;

public class LanguageChoiceTests
{
    /// <summary>Variables as "NAME=value" pairs, then the language the game picks from them.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de", "LANG=de_DE.UTF-8")]
    [InlineData("de", "LC_MESSAGES=de_AT.UTF-8", "LANG=ru_RU.UTF-8")]
    [InlineData("ru", "LC_ALL=ru_RU.UTF-8", "LC_MESSAGES=de_DE.UTF-8", "LANG=de_DE.UTF-8")]
    [InlineData("ru", "LANGUAGE=ru:de", "LANG=de_DE.UTF-8")]
    [InlineData("de", "LANGUAGE=sv:de", "LANG=ru_RU.UTF-8")]
    [InlineData("ru", "LANGUAGE=sv_SE:fi", "LANG=ru_RU.UTF-8")]
    [InlineData("de", "LANGUAGE=de")]
    [InlineData("en", "LANG=C")]
    [InlineData("en", "LANG=C.UTF-8", "LANGUAGE=de")]
    [InlineData("en", "LC_ALL=POSIX", "LANG=de_DE.UTF-8")]
    [InlineData("de", "LC_ALL=", "LANG=de_DE.UTF-8")]
    [InlineData("de", "LC_ALL=", "LC_MESSAGES=", "LANG=de_DE.UTF-8")]
    [InlineData("en", "LANG=sv_SE.UTF-8")]
    [InlineData("en", "LANG=fr_FR.UTF-8")]
    [InlineData("pt-BR", "LANG=pt_BR.UTF-8")]
    [InlineData("pt-BR", "LANG=pt_PT.UTF-8")]
    [InlineData("de", "LANG=de_CH.ISO-8859-1@euro")]
    [InlineData("en", "LANG=", "LANGUAGE=")]
    public void Linux_variables_pick_the_nearest_shipped_language(string expected, params string[] variables)
    {
        // LC_ALL= becomes an empty value, whereas a variable not listed reads as null; an empty
        // one must not hide LANG.
        var values = variables.Select(v => v.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(expected, LanguageChoice.FromVariables(name => values.GetValueOrDefault(name), LanguageFixture.Set).Code);
    }

    /// <summary>
    /// Tags are tried in order: sv-SE is not shipped, so ru wins, and pt-PT settles for pt-BR.
    /// </summary>
    [Theory]
    [InlineData("de", "de-DE", "en-US")]
    [InlineData("ru", "sv-SE", "ru")]
    [InlineData("pt-BR", "pt-PT")]
    [InlineData("ru", "ru-Cyrl-RU")]
    [InlineData("en", "zh-Hans-CN")]
    [InlineData("en")]
    public void Language_tags_of_Windows_and_macOS_pick_the_first_shipped(string expected, params string[] tags) =>
        Assert.Equal(expected, LanguageChoice.Nearest(tags, LanguageFixture.Set).Code);
}
