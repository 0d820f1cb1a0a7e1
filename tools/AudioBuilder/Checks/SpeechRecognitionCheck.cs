using System.Collections.Concurrent;
using System.Globalization;
using AudioBuilder.Checks.Pronunciation;
using AudioBuilder.Languages;

namespace AudioBuilder.Checks;

/// <summary>Every language's name and praise clips, heard by an offline recogniser that may only choose among that
/// language's own phrases, come out as themselves. The recogniser knows English only: each phrase is given its
/// pronunciation in English phones by a front end that is not the voice's own, so a voice that garbles a word is
/// heard as another phrase or nothing.</summary>
public static class SpeechRecognitionCheck
{
    /// <summary>84 of a language's 86 clips.</summary>
    public const double MinRecognised = 0.976;

    /// <summary>Languages whose clean voices the recogniser hears less well, with their own floor (figures in
    /// tools/AudioBuilder/README.md): Pico's French is heard as its own phrase for about three clips in four whatever
    /// its names; festival's Hindi and Marathi NSK diphone voices for 68 and 67 of 86 (espeak-ng's own, 38 and 33),
    /// the misheard clips going to one another, a different few after every change of names, two or three clips under that.</summary>
    private static readonly Dictionary<string, double> LowerFloors = new() { ["fr"] = 0.80, ["hi"] = 0.75, ["mr"] = 0.75 };

    /// <summary>How far, in the recogniser's log score, an English name's own phrase must beat the best other phrase.</summary>
    public const int MinNameMargin = 600;
    internal const string ModelDirectory = "/usr/share/pocketsphinx/model/en-us";
    internal const string Recogniser = "pocketsphinx_batch";
    private const string PaddingSeconds = "0";

    // The default beams prune a phrase whose sounds the English model fits poorly before its end is heard, and a
    // short, easy phrase wins instead: wide beams let every phrase be scored whole.
    private const string Beam = "1e-80";
    private const string WordBeam = "1e-60";

    public static CheckResult Run(SoundSet set)
    {
        string[] tools = [Recogniser, "sox", EspeakLexicon.Program];
        var missing = tools.Where(tool => !ExternalTool.IsInstalled(tool)).ToList();
        var dictionary = Path.Combine(ModelDirectory, "cmudict-en-us.dict");
        if (missing.Count > 0 || !File.Exists(dictionary))
        {
            return new CheckResult("speech recognition: not run", ["speech recognition needs sox, espeak-ng, pocketsphinx and pocketsphinx-en-us (see tools/AudioBuilder/README.md)"]);
        }
        var work = Directory.CreateTempSubdirectory("speechcheck-").FullName;
        try
        {
            var english = new CmuLexicon(dictionary);
            var results = set.Languages.Select(words => Language(set.Assets, words, words.Code == LanguageWords.English ? english : new EspeakLexicon(words.Code), work)).ToList();
            var figure = "speech recognition (each clip among its language's phrases): " + string.Join("; ", results.Select(result => result.Figure));
            return new CheckResult(figure, results.SelectMany(result => result.Problems).ToList());
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static CheckResult Language(string assets, LanguageWords words, IPhraseLexicon lexicon, string work)
    {
        var clips = SpokenClip.Of(words).ToList();
        var phones = new List<IReadOnlyList<string>>();
        var problems = new List<string>();
        foreach (var clip in clips)
        {
            try
            {
                phones.Add(lexicon.Phones(clip.Text));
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
        // Each phrase is one token of the grammar, so a phrase is heard whole or not at all.
        var folder = Directory.CreateDirectory(Path.Combine(work, words.Code)).FullName;
        var grammar = Path.Combine(folder, "phrases.gram");
        File.WriteAllText(grammar, Grammar(clips.Select((_, i) => Token(i))));
        var lexiconFile = Path.Combine(folder, "phrases.dict");
        File.WriteAllLines(lexiconFile, phones.SelectMany((variants, i) => variants.Select((p, v) => v == 0 ? $"{Token(i)} {p}" : $"{Token(i)}({v + 1}) {p}")));
        var heard = new ConcurrentDictionary<int, string>();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, clips.Count, parallel, i =>
            heard[i] = Decode(Path.Combine(assets, clips[i].RelativePath), folder, $"clip{i}", grammar, lexiconFile).Token);
        var wrong = Enumerable.Range(0, clips.Count).Where(i => heard[i] != Token(i)).Select(i => (clip: clips[i], Heard: heard[i])).ToList();
        string Said(string token) => int.TryParse(token.TrimStart('p'), out var k) && token.StartsWith('p') && k < clips.Count ? clips[k].Text : "nothing";
        var recognised = clips.Count - wrong.Count;
        var share = recognised / (double)clips.Count;
        var figure = $"{words.Code} {recognised}/{clips.Count} ({share:P0})" + (wrong.Count > 0 ? $", misheard {string.Join(", ", wrong.Take(4).Select(item => $"\"{item.clip.Text}\" as \"{Said(item.Heard)}\""))}" : "");
        var floor = LowerFloors.GetValueOrDefault(words.Code, MinRecognised);
        if (share < floor)
        {
            problems.Add($"voices/{words.Code}: {recognised} of {clips.Count} clips heard as themselves, needs {floor:P0}; misheard {string.Join(", ", wrong.Select(item => $"{Path.GetFileName(item.clip.RelativePath)} (\"{item.clip.Text}\" as \"{Said(item.Heard)}\")"))}");
        }
        if (words.Code == LanguageWords.English)
        {
            var margins = NameMargins(assets, clips, folder, lexiconFile, parallel);
            var closest = margins.OrderBy(item => item.Margin).ToList();
            figure += $", names' margin over the nearest other phrase at least {closest[0].Margin} (floor {MinNameMargin}): "
                + string.Join(", ", closest.Take(5).Select(item => $"\"{clips[item.Index].Text}\" over \"{Said(item.Rival)}\" by {item.Margin}"));
            problems.AddRange(closest.Where(item => item.Margin < MinNameMargin).Select(item =>
                $"{clips[item.Index].RelativePath}: \"{clips[item.Index].Text}\" scores only {item.Margin} over \"{Said(item.Rival)}\", needs {MinNameMargin}"));
        }
        return new CheckResult(figure, problems);
    }

    /// <summary>Each name decoded twice more: against its own phrase alone and against every other phrase, so the
    /// difference of the two scores says how near the name came to being heard as its closest rival.</summary>
    private static List<(int Index, string Rival, int Margin)> NameMargins(string assets, List<SpokenClip> clips, string folder, string lexicon, ParallelOptions parallel)
    {
        var names = Enumerable.Range(0, clips.Count).Where(i => !clips[i].IsPraise).ToList();
        var margins = new ConcurrentBag<(int, string, int)>();
        Parallel.ForEach(names, parallel, i =>
        {
            var clip = Path.Combine(assets, clips[i].RelativePath);
            var own = Path.Combine(folder, $"own{i}.gram");
            File.WriteAllText(own, Grammar([Token(i)]));
            var others = Path.Combine(folder, $"others{i}.gram");
            File.WriteAllText(others, Grammar(Enumerable.Range(0, clips.Count).Where(k => k != i).Select(Token)));
            var alone = Decode(clip, folder, $"own{i}", own, lexicon);
            var rival = Decode(clip, folder, $"others{i}", others, lexicon);
            margins.Add((i, rival.Token, alone.Score - rival.Score));
        });
        return [.. margins];
    }

    internal static string Grammar(IEnumerable<string> tokens) => $"#JSGF V1.0;\ngrammar phrases;\npublic <phrase> = {string.Join(" | ", tokens)};\n";

    private static string Token(int index) => $"p{index}";

    /// <summary>A fresh recogniser for each clip, its cepstral mean taken over the clip itself, with quiet either side
    /// as it expects: the phrase heard and the utterance's score.</summary>
    internal static (string Token, int Score) Decode(string clip, string folder, string name, string grammar, string lexicon, params string[] options)
    {
        ExternalTool.RunOrThrow("sox", "-D", clip, "-r", "16000", "-b", "16", "-c", "1", Path.Combine(folder, name + ".wav"), "pad", PaddingSeconds, PaddingSeconds);
        var control = Path.Combine(folder, name + ".ctl");
        File.WriteAllText(control, name + "\n");
        var hypothesis = Path.Combine(folder, name + ".hyp");
        ExternalTool.RunOrThrow(Recogniser, ["-adcin", "yes", "-adchdr", "44", "-cepdir", folder, "-cepext", ".wav", "-ctl", control,
            "-hyp", hypothesis, "-hmm", Path.Combine(ModelDirectory, "en-us"), "-jsgf", grammar, "-dict", lexicon, "-cmn", "batch",
            "-beam", Beam, "-pbeam", Beam, "-wbeam", WordBeam, "-logfn", "/dev/null", .. options]);
        // A line reads "tokens (utterance score)"; nothing heard leaves the tokens empty.
        var line = File.ReadLines(hypothesis).FirstOrDefault() ?? "";
        var open = line.LastIndexOf('(');
        if (open < 0)
        {
            return ("", int.MinValue / 2);
        }
        var score = int.Parse(line[(open + 1)..].TrimEnd(')', ' ').Split(' ')[^1], CultureInfo.InvariantCulture);
        // A variant pronunciation is written token(2); it is still that phrase.
        return (string.Join(' ', line[..open].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => token.Split('(')[0])), score);
    }
}
