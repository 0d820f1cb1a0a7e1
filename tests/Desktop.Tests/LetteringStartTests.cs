/*
 * Checks that a Lettering started with English alone gives the same widths at size 40 as one made
 * without a starting language, first for the title, then for each shipped language's name joined
 * to its own settings title.
 */
using Engine.RaylibBackend;
using Game.Languages;
using PlayKit;

namespace Desktop.Tests;

public sealed class LetteringStartTests
{
    [Fact]
    public void Lettering_started_with_one_language_measures_every_language_as_one_made_with_them_all()
    {
        var languages = LanguageSet.Of(RepositoryRoot.Assets);
        using var all = ProgramFolder.Lettering(languages, measureOnly: true);
        using var started = ProgramFolder.Lettering(languages, measureOnly: true, startingWith: languages.English);

        Assert.Equal(all.Width("Toddler Vehicles", 40), started.Width("Toddler Vehicles", 40));
        foreach (var language in languages.Shipped)
            Assert.Equal(all.Width(language.Name + " " + language.Text("settings.title"), 40), started.Width(language.Name + " " + language.Text("settings.title"), 40));
    }
}
