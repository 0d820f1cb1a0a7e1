using System.Collections.Concurrent;
using System.Globalization;
using AudioBuilder.Checks.Pronunciation;
using AudioBuilder.Languages;

namespace AudioBuilder.Checks;

/// <summary>No clip is heard better as its own text with a word more: the recogniser follows the text word by word
/// (a word joined by an apostrophe or a hyphen as its two parts) and may put one of the language's words, or the
/// name of a mark or of a markup entity, before, between or after them. A voice that reads out "&amp;apos;", a mark or
/// a stray word is caught even when the rest of the phrase still comes nearest itself.</summary>
public static class ExtraWordCheck
{
    /// <summary>How many phones more than its text a clip may be heard saying, on a path that fits it better than
    /// the text alone: the recogniser readily hears a short word in a breath or a long vowel (up to 8 phones in the
    /// shipped clips), while the Italian voice reading out an escaped apostrophe was heard with 14 and 22 more.</summary>
    public const int MaxExtraPhones = 9;

    /// <summary>What a voice fed markup or punctuation reads out instead of keeping silent.</summary>
    private const string Marks = "'\"&<>;!?,.:-";
    private static readonly char[] Joins = ['\'', '’', '-'];
    private static readonly string[] EntityNames = ["apos", "amp", "quot", "lt", "gt"];
    private static readonly string[] EnglishMarkNames = ["apostrophe", "ampersand", "quote", "semicolon", "exclamation", "comma", "period", "colon", "hyphen"];

    public static CheckResult Run(SoundSet set)
    {
        if (!ExternalTool.IsInstalled(SpeechRecognitionCheck.Recogniser) || !ExternalTool.IsInstalled(EspeakLexicon.Program))
        {
            return new CheckResult("extra words: not run", ["extra words needs pocketsphinx and espeak-ng (see tools/AudioBuilder/README.md)"]);
        }
        var work = Directory.CreateTempSubdirectory("extraword-").FullName;
        try
        {
            var english = new CmuLexicon(Path.Combine(SpeechRecognitionCheck.ModelDirectory, "cmudict-en-us.dict"));
            var results = set.Languages.Select(words => Language(set.Assets, words, words.Code == LanguageWords.English ? english : new EspeakLexicon(words.Code), work)).ToList();
            return new CheckResult($"extra words (no clip heard better as its text with more than {MaxExtraPhones} phones more): " + string.Join("; ", results.Select(result => result.Figure)),
                results.SelectMany(result => result.Problems).ToList());
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static CheckResult Language(string assets, LanguageWords words, IPhraseLexicon lexicon, string work)
    {
        var clips = SpokenClip.Of(words).ToList();
        var problems = new List<string>();
        var pieces = new List<IReadOnlyList<string>>();
        foreach (var clip in clips)
        {
            try
            {
                pieces.Add(Split(clip.Text).SelectMany(word => Pieces(lexicon, word)).ToList());
            }
            catch (InvalidDataException error)
            {
                problems.Add($"{clip.RelativePath}: no pronunciation for \"{clip.Text}\": {error.Message}");
            }
        }
        if (problems.Count > 0)
        {
            return new CheckResult($"{words.Code} not run", problems);
        }
        var own = pieces.SelectMany(piece => piece).Distinct().ToList();
        var extras = own.Concat(MarkNames(lexicon)).Distinct().ToList();
        var tokens = own.Select((phones, i) => (phones, i)).ToDictionary(item => item.phones, item => $"w{item.i}");
        var folder = Directory.CreateDirectory(Path.Combine(work, words.Code)).FullName;
        var lexiconFile = Path.Combine(folder, "words.dict");
        File.WriteAllLines(lexiconFile, own.Select(phones => $"{tokens[phones]} {phones}").Concat(extras.Select((phones, i) => $"x{i} {phones}")));
        var extra = $"[{string.Join(" | ", extras.Select((_, i) => $"x{i}"))}]";
        var heard = new ConcurrentDictionary<int, (string Tokens, int Gain, int ExtraPhones)>();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, clips.Count, parallel, i =>
        {
            var clip = Path.Combine(assets, clips[i].RelativePath);
            var path = pieces[i].Select(phones => tokens[phones]).ToList();
            var plain = Decode(clip, folder, $"plain{i}", string.Join(' ', path), lexiconFile);
            // The words a free slot takes are found first; that one path is then scored alone, as the text is, so no
            // choice among the grammar's branches weighs on either score.
            var more = Decode(clip, folder, $"more{i}", string.Join(' ', path.Select(token => $"{extra} {token}")) + $" {extra}", lexiconFile);
            var found = more.Token.Length > 0 && more.Token.Contains('x') ? Decode(clip, folder, $"found{i}", more.Token, lexiconFile) : plain;
            var extraPhones = found.Token.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(token => token[0] == 'x')
                .Sum(token => extras[int.Parse(token[1..], CultureInfo.InvariantCulture)].Split(' ').Length);
            heard[i] = (found.Token, found.Score - plain.Score, extraPhones);
        });
        string Heard(int i) => string.Join(' ', heard[i].Tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(token => (Extra: token[0] == 'x', Index: int.Parse(token[1..], CultureInfo.InvariantCulture)))
            .Select(token => token.Extra ? $"+[{extras[token.Index]}]" : $"[{own[token.Index]}]"));
        var ranked = Enumerable.Range(0, clips.Count).Where(i => heard[i].Gain > 0).OrderByDescending(i => heard[i].ExtraPhones).ToList();
        problems.AddRange(ranked.Where(i => heard[i].ExtraPhones > MaxExtraPhones).Select(i =>
            $"{clips[i].RelativePath}: \"{clips[i].Text}\" is heard better with {heard[i].ExtraPhones} phones more (at most {MaxExtraPhones}): {Heard(i)}"));
        return new CheckResult($"{words.Code} {clips.Count - ranked.Count}/{clips.Count} heard best as the text alone" + (ranked.Count > 0 ? $", most phones more {heard[ranked[0]].ExtraPhones} (\"{clips[ranked[0]].Text}\" as {Heard(ranked[0])})" : ""), problems);
    }

    /// <summary>The phrase the grammar allows, decoded: the tokens heard and the recogniser's score.</summary>
    private static (string Token, int Score) Decode(string clip, string folder, string name, string phrase, string lexicon)
    {
        var grammar = Path.Combine(folder, name + ".gram");
        File.WriteAllText(grammar, $"#JSGF V1.0;\ngrammar words;\npublic <phrase> = {phrase};\n");
        return SpeechRecognitionCheck.Decode(clip, folder, name, grammar, lexicon);
    }

    /// <summary>The text's words as a voice reads them, marks dropped; an apostrophe or hyphen inside a word stays in it.</summary>
    public static IReadOnlyList<string> Split(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Trim(Marks.ToCharArray()).Trim('¡', '¿', '！', '？', '、', '。', '…'))
            .Where(word => word.Any(char.IsLetter))
            .ToList();

    /// <summary>A word's phones, in two parts where an apostrophe or a hyphen joins it ("d'epoca": d, epoca), so a
    /// voice that reads the mark out is heard saying it between them; the first part is what the whole word says
    /// before the second, as an elided letter alone is read as its name.</summary>
    private static IEnumerable<string> Pieces(IPhraseLexicon lexicon, string word)
    {
        var whole = lexicon.Phones(word)[0];
        var join = word.IndexOfAny(Joins, 1);
        if (join < 0 || join == word.Length - 1)
        {
            return [whole];
        }
        var rest = Pieces(lexicon, word[(join + 1)..]).ToList();
        var restPhones = string.Join(' ', rest);
        return whole.EndsWith(" " + restPhones, StringComparison.Ordinal)
            ? [whole[..^(restPhones.Length + 1)], .. rest]
            : [lexicon.Phones(word[..join])[0], .. rest];
    }

    /// <summary>The phones of the language's names of the marks, as its own rules read each alone, and of the entities' names.</summary>
    private static IEnumerable<string> MarkNames(IPhraseLexicon lexicon)
    {
        var marks = lexicon is EspeakLexicon espeak
            ? Marks.Select(espeak.MarkPhones)
            : EnglishMarkNames.Select(name => Pronounce(lexicon, name));
        return marks.Concat(EntityNames.Select(name => Pronounce(lexicon, name))).OfType<string>();
    }

    private static string? Pronounce(IPhraseLexicon lexicon, string word)
    {
        try
        {
            return lexicon.Phones(word)[0];
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
