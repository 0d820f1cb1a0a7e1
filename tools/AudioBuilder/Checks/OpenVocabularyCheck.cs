using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using AudioBuilder.Languages;

namespace AudioBuilder.Checks;

/// <summary>The English names heard word for word by a recogniser that may choose among all the words it knows
/// (its full dictionary and language model), each clip decoded alone: far harder than the phrase list, so it tells
/// a name spoken as words from one that only comes closer to itself than to the other names. A clip heard as another
/// name or as praise would tell the child the wrong thing, so it fails whatever the count.</summary>
public static class OpenVocabularyCheck
{
    public const int MinNamesWordForWord = 52;
    public const int MinPraiseWordForWord = 20;
    private const string ModelDirectory = "/usr/share/pocketsphinx/model/en-us";
    private const string Recogniser = "pocketsphinx_batch";

    public static CheckResult Run(SoundSet set)
    {
        var english = set.Languages.FirstOrDefault(words => words.Code == LanguageWords.English);
        if (english is null || !ExternalTool.IsInstalled(Recogniser) || !ExternalTool.IsInstalled("sox") || !File.Exists(Path.Combine(ModelDirectory, "en-us.lm.bin")))
        {
            return new CheckResult("open vocabulary: not run", ["the open-vocabulary check needs sox, pocketsphinx and pocketsphinx-en-us (see tools/AudioBuilder/README.md)"]);
        }
        var clips = SpokenClip.Of(english).ToList();
        var work = Directory.CreateTempSubdirectory("openvocabulary-").FullName;
        try
        {
            var heard = new ConcurrentDictionary<int, string>();
            Parallel.For(0, clips.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
                heard[i] = Decode(Path.Combine(set.Assets, clips[i].RelativePath), work, i));
            var names = Enumerable.Range(0, clips.Count).Where(i => !clips[i].IsPraise).ToList();
            var praise = Enumerable.Range(0, clips.Count).Where(i => clips[i].IsPraise).ToList();
            bool Heard(int i) => heard[i] == Words(clips[i].Text);
            var missed = names.Where(i => !Heard(i)).ToList();
            var right = names.Count - missed.Count;
            var praiseRight = praise.Count(Heard);
            var figure = $"open vocabulary (en, each clip alone): {right} of {names.Count} names word for word, {praiseRight} of {praise.Count} praise; misheard {string.Join(", ", missed.Take(6).Select(i => $"\"{clips[i].Text}\" as \"{heard[i]}\""))}";
            var problems = new List<string>();
            if (right < MinNamesWordForWord)
                problems.Add($"voices/en: {right} of {names.Count} names heard word for word with the open vocabulary, needs {MinNamesWordForWord}");
            if (praiseRight < MinPraiseWordForWord)
                problems.Add($"voices/en: {praiseRight} of {praise.Count} praise heard word for word with the open vocabulary, needs {MinPraiseWordForWord}");
            foreach (var (i, other) in HeardAsAnother(clips, Shown(english), heard))
                problems.Add($"voices/en: \"{clips[i].Text}\" is heard as \"{other}\"");
            return new CheckResult(figure, problems);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The shown text of each clip, in the order of <see cref="SpokenClip.Of"/>.</summary>
    private static List<string> Shown(LanguageWords words) =>
        [.. VehicleBaseNames.All.Where(words.Vehicles.ContainsKey).Select(baseName => words.Vehicles[baseName].Shown), .. words.Praise.Select(praise => praise.Shown)];

    /// <summary>Each clip heard as the words of another clip's phrase, as spoken or as shown.</summary>
    public static IEnumerable<(int Clip, string Other)> HeardAsAnother(IReadOnlyList<SpokenClip> clips, IReadOnlyList<string> shown, IReadOnlyDictionary<int, string> heard) =>
        from i in Enumerable.Range(0, clips.Count)
        from other in Enumerable.Range(0, clips.Count)
        from phrase in new[] { clips[other].Text, shown[other] }.Distinct()
        where other != i && heard[i].Length > 0 && heard[i] == Words(phrase)
        select (i, phrase);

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

    /// <summary>A fresh recogniser for the clip, its cepstral mean taken over the clip itself.</summary>
    private static string Decode(string clip, string folder, int index)
    {
        var name = $"clip{index}";
        ExternalTool.RunOrThrow("sox", "-D", clip, "-r", "16000", "-b", "16", "-c", "1", Path.Combine(folder, name + ".wav"));
        var control = Path.Combine(folder, name + ".ctl");
        File.WriteAllText(control, name + "\n");
        var hypothesis = Path.Combine(folder, name + ".hyp");
        ExternalTool.RunOrThrow(Recogniser, "-adcin", "yes", "-adchdr", "44", "-cepdir", folder, "-cepext", ".wav", "-ctl", control,
            "-hyp", hypothesis, "-hmm", Path.Combine(ModelDirectory, "en-us"), "-lm", Path.Combine(ModelDirectory, "en-us.lm.bin"),
            "-dict", Path.Combine(ModelDirectory, "cmudict-en-us.dict"), "-cmn", "batch", "-logfn", "/dev/null");
        // A line reads "words (utterance score)"; a word's variant pronunciation is written word(2).
        var line = File.ReadLines(hypothesis).FirstOrDefault() ?? "";
        var open = line.LastIndexOf('(');
        return open < 0 ? "" : string.Join(' ', line[..open].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split('(')[0]));
    }
}
