/*
 * Runs a fixed table of sound checks over one SoundSet and gathers what they find. Run hands each
 * entry to RunOne on parallel threads, prints each CheckResult's figure, then returns the problems
 * flattened in table order. An empty list means that no check reported a problem.
 */
namespace AudioBuilder.Checks;

public static class SoundQualityChecks
{
    /// <summary>Runs the listening checks side by side, prints each figure and returns every problem.</summary>
    public static List<string> Run(SoundSet set)
    {
        (string Name, Func<SoundSet, CheckResult> Check)[] checks =
        [
            ("speech recognition", SpeechRecognitionCheck.Run),
            ("clip pace", ClipPaceCheck.Run),
            ("extra words", ExtraWordCheck.Run),
            ("open vocabulary", OpenVocabularyCheck.Run),
            ("spelling", Words.SpellingCheck.Run),
            ("head nouns", Words.HeadNounCheck.Run),
            ("voice loudness", VoiceLoudnessCheck.Run),
            ("voice lead-in", VoiceLeadInCheck.Run),
            ("engine band", sounds => EngineBandCheck.Run(sounds.Assets)),
            ("engine level", sounds => EngineBandLevelCheck.Run(sounds.Assets)),
            ("engine distinctness", sounds => EngineDistinctnessCheck.Run(sounds.Assets)),
            ("effect loudness", EffectLoudnessCheck.Run),
            ("true peaks", TruePeakCheck.Run),
        ];
        // AsOrdered keeps the results in table order whichever check ends first, and ToList waits
        // for the slowest before anything is printed. The checks overlap in time, so none may rely
        // on another having run.
        var results = checks.AsParallel().AsOrdered().Select(check => RunOne(check.Name, check.Check, set)).ToList();
        foreach (var result in results)
        {
            Console.WriteLine(result.Figure);
        }
        return results.SelectMany(result => result.Problems).ToList();
    }

    private static CheckResult RunOne(string name, Func<SoundSet, CheckResult> check, SoundSet set)
    {
        try
        {
            return check(set);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or IOException)
        {
            // The failure itself becomes a problem, so the other checks still report and the
            // caller cannot take a check that never ran for a pass. Exceptions of other types are
            // not caught here.
            return new CheckResult($"{name}: could not run", [$"{name}: {error.Message}"]);
        }
    }
}
