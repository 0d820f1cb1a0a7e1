namespace Game.Languages;

/// <summary>What letter a typed character or a vehicle's name starts with, the same way for both: upper case, and
/// Japanese katakana as their hiragana, so either kana keyboard finds a name written in the other.</summary>
public static class Letters
{
    private const char FirstKatakana = '\u30A1';
    private const char LastKatakana = '\u30F6';
    private const int KatakanaToHiragana = 0x60;

    public static char? Of(char typed)
    {
        if (!char.IsLetter(typed)) return null;
        if (typed is >= FirstKatakana and <= LastKatakana) return (char)(typed - KatakanaToHiragana);
        return char.ToUpperInvariant(typed);
    }

    /// <summary>The letter a name starts with, or none for a name that starts with no letter.</summary>
    public static char? First(string name) => name.Length > 0 ? Of(name[0]) : null;
}
