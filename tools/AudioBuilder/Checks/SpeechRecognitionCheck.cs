using System.Globalization;
using System.Text;

namespace AudioBuilder.Checks;

/// <summary>Every name and praise clip, heard by an offline recogniser that may only choose among the game's own phrases, comes out as itself.</summary>
public static class SpeechRecognitionCheck
{
    private const string ModelDirectory = "/usr/share/pocketsphinx/model/en-us";
    private const string Recogniser = "pocketsphinx_batch";

    /// <summary>Words of the phrase list that the recogniser's dictionary lacks.</summary>
    private static readonly IReadOnlyDictionary<string, string> ExtraPronunciations = new Dictionary<string, string>
    {
        ["telehandler"] = "T EH L AH HH AE N D L ER",
    };

    public static CheckResult Run(string assets)
    {
        string[] tools = [Recogniser, "sox"];
        var missing = tools.Where(tool => !ExternalTool.IsInstalled(tool)).ToList();
        var dictionary = Path.Combine(ModelDirectory, "cmudict-en-us.dict");
        if (missing.Count > 0 || !File.Exists(dictionary))
        {
            return new CheckResult("speech recognition: not run", ["speech recognition needs sox, pocketsphinx and pocketsphinx-en-us (see tools/AudioBuilder/README.md)"]);
        }
        var clips = SpokenClip.All().ToList();
        var work = Directory.CreateTempSubdirectory("speechcheck-").FullName;
        try
        {
            Parallel.For(0, clips.Count, i => ExternalTool.RunOrThrow("sox", "-D", Path.Combine(assets, clips[i].RelativePath), "-r", "16000", "-b", "16", "-c", "1", Path.Combine(work, $"clip{i}.wav")));
            var phrases = clips.Select(clip => Words(clip.Text)).ToList();
            var grammar = Path.Combine(work, "phrases.gram");
            File.WriteAllText(grammar, $"#JSGF V1.0;\ngrammar phrases;\npublic <phrase> = {string.Join(" | ", phrases.Distinct())};\n");
            var words = Path.Combine(work, "phrases.dict");
            var unknown = WriteDictionary(dictionary, phrases, words);
            if (unknown.Count > 0)
            {
                return new CheckResult("speech recognition: not run", [$"the recogniser's dictionary lacks {string.Join(", ", unknown)}: add them to the extra pronunciations"]);
            }
            var control = Path.Combine(work, "clips.ctl");
            File.WriteAllLines(control, clips.Select((_, i) => $"clip{i}"));
            var heardFile = Path.Combine(work, "heard.txt");
            ExternalTool.RunOrThrow(Recogniser, "-adcin", "yes", "-adchdr", "44", "-cepdir", work, "-cepext", ".wav", "-ctl", control,
                "-hyp", heardFile, "-hmm", Path.Combine(ModelDirectory, "en-us"), "-jsgf", grammar, "-dict", words, "-logfn", "/dev/null");
            var heard = ReadHeard(heardFile);
            var wrong = clips.Select((clip, i) => (clip, Expected: phrases[i], Heard: heard.GetValueOrDefault($"clip{i}", "")))
                .Where(item => item.Heard != item.Expected)
                .ToList();
            var misheard = string.Join(", ", wrong.Take(5).Select(item => $"\"{item.Expected}\" as \"{item.Heard}\""));
            var figure = $"speech recognition: {clips.Count - wrong.Count} of {clips.Count} clips heard as themselves" + (wrong.Count > 0 ? $"; misheard {misheard}" : "");
            return new CheckResult(figure, wrong.Select(item => $"{item.clip.RelativePath}: heard as \"{item.Heard}\", expected \"{item.Expected}\"").ToList());
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>A phrase as the recogniser spells it: lower-case words without punctuation.</summary>
    public static string Words(string text)
    {
        var letters = new StringBuilder();
        foreach (var c in text.ToLower(CultureInfo.InvariantCulture))
        {
            letters.Append(char.IsAsciiLetterLower(c) || c == '\'' ? c : ' ');
        }
        return string.Join(' ', letters.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Writes the pronunciations of just the phrase words, so the recogniser loads a small dictionary; returns the words none is known for.</summary>
    private static List<string> WriteDictionary(string fullDictionary, IEnumerable<string> phrases, string path)
    {
        var needed = phrases.SelectMany(phrase => phrase.Split(' ')).ToHashSet();
        var lines = new List<string>();
        var known = new HashSet<string>();
        foreach (var line in File.ReadLines(fullDictionary))
        {
            var entry = line.Split(' ', 2)[0];
            var word = entry.Split('(')[0];
            if (needed.Contains(word))
            {
                lines.Add(line);
                known.Add(word);
            }
        }
        foreach (var (word, phones) in ExtraPronunciations.Where(extra => needed.Contains(extra.Key) && !known.Contains(extra.Key)))
        {
            lines.Add($"{word} {phones}");
            known.Add(word);
        }
        File.WriteAllLines(path, lines);
        return needed.Except(known).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Lines read "words (utterance score)"; nothing heard leaves the words empty.</summary>
    private static Dictionary<string, string> ReadHeard(string path) =>
        File.ReadLines(path)
            .Select(line => (Open: line.LastIndexOf('('), Line: line))
            .Where(item => item.Open >= 0)
            .ToDictionary(item => item.Line[(item.Open + 1)..].Split(' ')[0], item => item.Line[..item.Open].Trim());
}
