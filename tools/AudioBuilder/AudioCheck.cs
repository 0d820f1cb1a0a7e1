/*
 * Checks the shipped audio against the tables that describe it and returns one line for each
 * problem found. Verify starts from the list TableProblems returns, then adds to it from the
 * credits, the licence texts, each language's phrase list and finally each file in
 * AudioTargets.All. TableProblems compares only data already loaded and opens no sound, so it can
 * also be called alone. An empty list means that nothing was found.
 */
using System.Text.RegularExpressions;
using AudioBuilder.Languages;
using AudioBuilder.Voices;

namespace AudioBuilder;

public static partial class AudioCheck
{
    /// <summary>Every voice's name, licence and credit, shipped with the game.</summary>
    public const string CreditsFile = "voices/CREDITS.md";

    /// <summary>Every expected file exists, is one intact mono Vorbis stream and lasts as long as it should; the recipe tables and every language's words cover every name.</summary>
    public static List<string> Verify(SoundSet set)
    {
        var problems = TableProblems(set.Languages);
        var credits = Path.Combine(set.Assets, CreditsFile);
        // A missing credits file does not end the run; its absence shows up through the searches
        // below, and the later checks still happen.
        var credited = File.Exists(credits) ? File.ReadAllText(credits) : "";
        // Languages without a voice are passed over here because TableProblems already reports
        // them. The searched text ends in a line feed, so the voice's name must be the last thing
        // on its line, and a longer name that merely starts the same does not count.
        problems.AddRange(set.Languages.Where(words => LanguageVoices.ByCode.TryGetValue(words.Code, out var voice) && !credited.Contains($" ({words.Code}): {voice.Name}\n", StringComparison.Ordinal))
            .Select(words => $"assets/{CreditsFile}: no section \"## {words.Name} ({words.Code}): {LanguageVoices.ByCode[words.Code].Name}\" credits the voice of {words.Code}"));
        // Several voices may share a licence, so Distinct keeps a missing text from being reported
        // more than once.
        problems.AddRange(LicenceFiles().Matches(credited).Select(match => match.Value).Distinct()
            .Where(licence => !File.Exists(Path.Combine(set.Assets, licence)))
            .Select(licence => $"assets/{CreditsFile}: names {licence}, which is not among the assets"));
        problems.AddRange(set.Languages.Where(words => !PhraseList.IsCurrent(set.Assets, words))
            .Select(words => $"{PhraseList.RelativePath(words.Code)}: missing or not what assets/languages/{words.Code}.json says; rebuild the language"));
        foreach (var target in AudioTargets.All(set.Languages))
        {
            var path = Path.Combine(set.Assets, target.RelativePath);
            if (!File.Exists(path))
            {
                problems.Add($"{target.RelativePath}: missing");
                continue;
            }
            OggVorbisInfo info;
            try
            {
                // Only InvalidDataException becomes a problem line; another failure, such as a
                // file that may not be read, leaves Verify as an exception.
                info = OggVorbisInfo.Read(path);
            }
            catch (InvalidDataException error)
            {
                problems.Add($"{target.RelativePath}: not a valid Ogg Vorbis file ({error.Message})");
                continue;
            }
            // The three tests from here on are independent, so one file can add up to three lines.
            if (info.Channels != 1)
            {
                problems.Add($"{target.RelativePath}: {info.Channels} channels, expected mono");
            }
            if (info.SampleRate != target.SampleRate)
            {
                problems.Add($"{target.RelativePath}: sample rate {info.SampleRate}, expected {target.SampleRate}");
            }
            // Both limits are allowed lengths: a click of exactly 0.3 s passes.
            if (info.Seconds < target.MinSeconds || info.Seconds > target.MaxSeconds)
            {
                problems.Add($"{target.RelativePath}: lasts {info.Seconds:0.000} s, expected {target.MinSeconds}-{target.MaxSeconds} s");
            }
        }
        return problems;
    }

    public static List<string> TableProblems(IReadOnlyList<LanguageWords> languages)
    {
        var problems = new List<string>();
        var expected = VehicleBaseNames.All.ToHashSet();
        Compare("engine recipe", EngineRecipes.ByBaseName.Keys, expected, problems);
        Compare("effect recipe", EffectSounds.ByFileName.Keys, AudioTargets.Effects.ToHashSet(), problems);
        // This also holds for an empty language list, which is therefore reported too.
        if (languages.All(words => words.Code != LanguageWords.English))
        {
            problems.Add("assets/languages/en.json: missing");
        }
        foreach (var words in languages)
        {
            var file = $"assets/languages/{words.Code}.json";
            Compare($"name in {file}", words.Vehicles.Keys, expected, problems);
            if (words.Praise.Count != AudioTargets.PraiseCount)
            {
                problems.Add($"{file}: {words.Praise.Count} praise phrases, the games pick among {AudioTargets.PraiseCount}");
            }
            // Texts are compared whole and without regard to case within one language, names and
            // praise together, so "Bus" and "bus" would clash. The message quotes the first of
            // each group.
            var repeated = SpokenClip.Of(words).GroupBy(clip => clip.Text.ToLowerInvariant()).Where(group => group.Count() > 1).Select(group => group.First().Text).ToList();
            if (repeated.Count > 0)
            {
                problems.Add($"{file}: two clips would say the same: {string.Join(", ", repeated)}");
            }
            // Without a listing the lookup yields null, which is not true, so all the listing keys
            // are reported as lacking.
            var unlisted = LanguageWords.ListingKeys.Where(key => words.Listing?.ContainsKey(key) != true).ToList();
            if (unlisted.Count > 0)
            {
                problems.Add($"{file}: the listing lacks {string.Join(", ", unlisted)} (packaging/listing.py writes the desktop entry, AppStream, setup and bundle names from it)");
            }
            if (!LanguageVoices.ByCode.ContainsKey(words.Code))
            {
                problems.Add($"{file}: no voice speaks this language (tools/AudioBuilder/Voices/LanguageVoices.cs)");
            }
        }
        return problems;
    }

    /// <summary>A licence's full text, as the credits name it.</summary>
    [GeneratedRegex(@"licences/[A-Za-z0-9.+-]+\.txt")]
    private static partial Regex LicenceFiles();

    /// <summary>
    /// Compares both ways and appends to the caller's list. With a and b expected and b and c
    /// present, a is reported as having no entry and c as an entry for nothing; repeated keys count
    /// once.
    /// </summary>
    private static void Compare(string table, IEnumerable<string> keys, HashSet<string> expected, List<string> problems)
    {
        var present = keys.ToHashSet();
        problems.AddRange(expected.Except(present).Select(name => $"{name}: no {table}"));
        problems.AddRange(present.Except(expected).Select(name => $"{name}: {table} for nothing the game loads"));
    }
}
