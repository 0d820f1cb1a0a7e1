using System.Globalization;
using System.Text;

namespace AudioBuilder.Checks.Pronunciation;

/// <summary>Maps IPA onto the nearest of the English recogniser's phones. Sounds English lacks go to the English
/// sound a listener would hear for them; stress, length, tones and other marks carry nothing the recogniser uses.</summary>
public static class IpaPhones
{
    /// <summary>Longest symbols first, so a diphthong or an affricate is taken whole before its parts.</summary>
    private static readonly (string Ipa, string Phones)[] Symbols = new (string, string)[]
    {
        ("aɪ", "AY"), ("ɑɪ", "AY"), ("ʌɪ", "AY"), ("aʊ", "AW"), ("ɑʊ", "AW"), ("ɔɪ", "OY"), ("ɔʏ", "OY"), ("ɔø", "OY"),
        ("eɪ", "EY"), ("ɛɪ", "EY"), ("oʊ", "OW"), ("əʊ", "OW"), ("ɐʊ", "AW"), ("eʊ", "EH UW"),
        ("tʃ", "CH"), ("t͡ʃ", "CH"), ("dʒ", "JH"), ("d͡ʒ", "JH"), ("tɕ", "CH"), ("t͡ɕ", "CH"), ("dʑ", "JH"), ("d͡ʑ", "JH"),
        ("ts", "T S"), ("t͡s", "T S"), ("dz", "D Z"), ("d͡z", "D Z"), ("tʂ", "CH"), ("dʐ", "JH"), ("pf", "P F"),
        ("a", "AA"), ("ä", "AA"), ("ã", "AA"), ("ë", "AH"), ("õ", "OW"), ("ẽ", "EY"), ("ĩ", "IY"), ("ũ", "UW"), ("ɑ", "AA"), ("ɒ", "AA"), ("æ", "AE"), ("ɐ", "AH"), ("ʌ", "AH"), ("ə", "AH"), ("ɜ", "AH"), ("ɝ", "ER"), ("ɚ", "ER"),
        ("e", "EY"), ("ɛ", "EH"), ("ɪ", "IH"), ("i", "IY"), ("ɨ", "IH"), ("y", "UW"), ("ʏ", "UH"), ("ø", "ER"), ("œ", "ER"),
        ("o", "OW"), ("ɔ", "AO"), ("u", "UW"), ("ʊ", "UH"), ("ɯ", "UW"), ("ɤ", "AH"), ("ɵ", "ER"), ("ɘ", "AH"),
        ("p", "P"), ("b", "B"), ("t", "T"), ("d", "D"), ("k", "K"), ("g", "G"), ("ɡ", "G"), ("c", "K"), ("ɟ", "G"), ("q", "K"),
        ("f", "F"), ("v", "V"), ("ʋ", "V"), ("β", "B"), ("ɸ", "F"), ("θ", "TH"), ("ð", "DH"), ("s", "S"), ("z", "Z"),
        ("ʃ", "SH"), ("ʒ", "ZH"), ("ɕ", "SH"), ("ʑ", "ZH"), ("ʂ", "SH"), ("ʐ", "ZH"), ("ç", "HH"), ("x", "HH"), ("χ", "HH"),
        ("h", "HH"), ("ɦ", "HH"), ("ɣ", "G"), ("ʝ", "Y"), ("ʈ", "T"), ("ɖ", "D"), ("ɳ", "N"),
        ("m", "M"), ("ɱ", "M"), ("n", "N"), ("ɲ", "N Y"), ("ŋ", "NG"), ("ɴ", "NG"), ("l", "L"), ("ɫ", "L"), ("ʎ", "L Y"), ("ɭ", "L"),
        ("r", ""), ("ɾ", "R"), ("ɹ", "R"), ("ɻ", "R"), ("ʁ", ""), ("ʀ", ""), ("ɽ", "R"),
        ("j", "Y"), ("w", "W"), ("ɥ", "Y"), ("ɰ", "W"),
    }.OrderByDescending(symbol => symbol.Item1.Length).ToArray();

    /// <summary>Marks that change no phone: stress, length, syllable and word joins, and diacritics of place, voice, tone and nasality.</summary>
    private const string Silent = "ˈˌːˑ-‿|.ʔʰʲʷˠˤ̩̯̞̝̪̥̬̰̹̜̟̠̃̈̆͡ᵝ̚";

    /// <param name="uvularR">What a uvular r is heard as; left out by default, as in German, where it is often a vowel.</param>
    /// <param name="trill">What a trilled r is heard as; left out by default, as English has no trill.</param>
    /// <param name="heardAs">Symbols a language's transcription uses for other sounds than the table's, with the phones heard.</param>
    public static string ToEnglishPhones(string ipa, string uvularR = "", string trill = "", IReadOnlyDictionary<string, string>? heardAs = null)
    {
        var text = new StringBuilder();
        foreach (var c in ipa)
        {
            if (!Silent.Contains(c) && CharUnicodeInfo.GetUnicodeCategory(c) is not UnicodeCategory.NonSpacingMark and not UnicodeCategory.ModifierSymbol || c == ' ')
            {
                text.Append(c);
            }
        }
        var rest = text.ToString();
        var phones = new List<string>();
        var at = 0;
        while (at < rest.Length)
        {
            if (char.IsWhiteSpace(rest[at]))
            {
                at++;
                continue;
            }
            var match = Symbols.FirstOrDefault(symbol => string.CompareOrdinal(rest, at, symbol.Ipa, 0, symbol.Ipa.Length) == 0);
            if (match.Ipa is null)
            {
                throw new InvalidDataException($"no English phone for \"{rest[at]}\" (U+{(int)rest[at]:X4}) in /{ipa}/");
            }
            var heard = match.Ipa switch
            {
                _ when heardAs?.GetValueOrDefault(match.Ipa) is { } own => own,
                "ʁ" or "ʀ" => uvularR,
                "r" => trill,
                _ => match.Phones,
            };
            if (heard.Length > 0)
            {
                phones.Add(heard);
            }
            at += match.Ipa.Length;
        }
        return phones.Count > 0 ? string.Join(' ', phones) : throw new InvalidDataException($"no sounds in /{ipa}/");
    }
}
