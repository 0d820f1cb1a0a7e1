/*
 * Checks which languages a LanguageSet offers, how one is found by its code, and when its file is
 * read. The last test works on a temporary copy of the fixture, because it spoils files halfway to
 * see which had already been read. A language that lacks a text or a clip, or whose file is not
 * valid JSON, stays out of Codes and is reported in LeftOut.
 */
using Game.Languages;

namespace Game.Tests.Languages;

public class LanguageSetTests
{
    [Fact]
    public void Only_complete_languages_ship_English_first()
    {
        var set = LanguageFixture.Set;
        Assert.Equal(["en", "de", "pt-BR", "ru"], set.Codes);
        Assert.Contains(set.LeftOut, l => l.StartsWith("fr: not shipped, it has no text \"settings.title\"", StringComparison.Ordinal));
        Assert.Contains(set.LeftOut, l => l.StartsWith("it: not shipped, it has no clip it/appreciate/appreciate_1", StringComparison.Ordinal));
        Assert.Equal("Deutsch", set.Find("de")!.Name);
        Assert.Equal("Möchtest du aufhören?", set.Find("de")!.Text("quit.question"));
    }

    /// <summary>
    /// Find overlooks case and takes an underscore for a hyphen, but does not settle for a
    /// relative: pt finds nothing, although LanguageChoice gives pt-BR for pt_PT.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt_br", "pt-BR")]
    [InlineData("DE", "de")]
    [InlineData("fr", null)]
    [InlineData("pt", null)]
    public void Codes_are_found_as_a_parent_might_type_them(string typed, string? found) =>
        Assert.Equal(found, LanguageFixture.Set.Find(typed)?.Code);

    [Fact]
    public void A_folder_without_language_files_still_has_English()
    {
        var set = LanguageSet.Of(Path.Combine(LanguageFixture.Root, "languages"));
        Assert.Equal(["en"], set.Codes);
        // With no language file to read, a text falls back to its own key.
        Assert.Equal("quit.question", set.English.Text("quit.question"));
    }

    [Fact]
    public void A_language_is_read_when_it_is_asked_for_and_the_others_when_the_list_is()
    {
        var root = Directory.CreateTempSubdirectory("languages").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "languages"));
            foreach (var file in Directory.GetFiles(Path.Combine(LanguageFixture.Root, "languages")))
                File.Copy(file, Path.Combine(root, "languages", Path.GetFileName(file)));
            File.Copy(Path.Combine(LanguageFixture.Root, "resources.json"), Path.Combine(root, "resources.json"));
            var set = LanguageSet.Of(root);

            Assert.Equal("Deutsch", set.Find("de")!.Name);
            // Spoiled after German was found: read only now, Russian is left out.
            File.WriteAllText(Path.Combine(root, "languages", "ru.json"), "{ not json");
            // This call reads pt-BR, so spoiling its file afterwards comes too late and it stays
            // in Codes. Russian is first read for Codes, when its file is already spoiled, and
            // drops out.
            Assert.Equal("pt-BR", LanguageChoice.Nearest(["pt_PT"], set).Code);
            File.WriteAllText(Path.Combine(root, "languages", "pt-BR.json"), "{ not json");
            Assert.Equal(["en", "de", "pt-BR"], set.Codes);
            Assert.Contains(set.LeftOut, l => l.Contains("ru.json", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
