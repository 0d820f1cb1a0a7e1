using Game.Languages;

namespace Game.Tests.Languages;

public sealed class LettersTests
{
    /// <summary>A name in a script whose letters join starts with the key typed first: a conjunct's first consonant,
    /// not the joined shape; a vowel sign or virama typed alone is no letter.</summary>
    [Theory]
    [InlineData("ట్రాక్టర్", 'ట')]
    [InlineData("బ్యాక్‌హో లోడర్", 'బ')]
    [InlineData("क्षेत्र", 'क')]
    [InlineData("ॲम्ब्युलन्स", 'ॲ')]
    [InlineData("Écouter", 'É')]
    public void A_name_starts_with_the_first_key_typed_for_it(string name, char letter) => Assert.Equal(letter, Letters.First(name));

    [Theory]
    [InlineData('\u0C4D')]
    [InlineData('\u093F')]
    public void A_mark_typed_alone_is_no_letter(char typed) => Assert.Null(Letters.Of(typed));
}
