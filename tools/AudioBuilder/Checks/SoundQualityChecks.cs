namespace AudioBuilder.Checks;

public static class SoundQualityChecks
{
    /// <summary>Runs the listening checks side by side, prints each figure and returns every problem.</summary>
    public static List<string> Run(string assets)
    {
        Func<string, CheckResult>[] checks = [SpeechRecognitionCheck.Run, VoiceLoudnessCheck.Run, VoiceLeadInCheck.Run, EngineBandCheck.Run, EngineBandLevelCheck.Run, EngineDistinctnessCheck.Run, EffectLoudnessCheck.Run, TruePeakCheck.Run];
        var results = checks.AsParallel().AsOrdered().Select(check => RunOne(check, assets)).ToList();
        foreach (var result in results)
        {
            Console.WriteLine(result.Figure);
        }
        return results.SelectMany(result => result.Problems).ToList();
    }

    private static CheckResult RunOne(Func<string, CheckResult> check, string assets)
    {
        try
        {
            return check(assets);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or IOException)
        {
            return new CheckResult($"{check.Method.DeclaringType?.Name}: could not run", [$"{check.Method.DeclaringType?.Name}: {error.Message}"]);
        }
    }
}
