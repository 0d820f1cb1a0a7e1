namespace Engine;

/// <summary>The letters of Chinese and Japanese script: CJK punctuation and symbols, kana, CJK ideographs, and
/// full-width forms. They are set in a font of their own and written without spaces between words.</summary>
public static class WideLetters
{
    public static bool Is(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
