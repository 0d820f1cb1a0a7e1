namespace AudioBuilder;

public static class AudioCheck
{
    private static readonly int[] AcceptedSampleRates = [22050, 44100];

    /// <summary>Every expected file exists, is one intact mono Vorbis stream and lasts as long as it should; the recipe tables cover every name.</summary>
    public static List<string> Verify(string assetsDirectory)
    {
        var problems = TableProblems();
        foreach (var target in AudioTargets.All())
        {
            var path = Path.Combine(assetsDirectory, target.RelativePath);
            if (!File.Exists(path))
            {
                problems.Add($"{target.RelativePath}: missing");
                continue;
            }
            OggVorbisInfo info;
            try
            {
                info = OggVorbisInfo.Read(path);
            }
            catch (InvalidDataException error)
            {
                problems.Add($"{target.RelativePath}: not a valid Ogg Vorbis file ({error.Message})");
                continue;
            }
            if (info.Channels != 1)
            {
                problems.Add($"{target.RelativePath}: {info.Channels} channels, expected mono");
            }
            if (!AcceptedSampleRates.Contains(info.SampleRate))
            {
                problems.Add($"{target.RelativePath}: sample rate {info.SampleRate}, expected 22050 or 44100");
            }
            if (info.Seconds < target.MinSeconds || info.Seconds > target.MaxSeconds)
            {
                problems.Add($"{target.RelativePath}: lasts {info.Seconds:0.000} s, expected {target.MinSeconds}-{target.MaxSeconds} s");
            }
        }
        return problems;
    }

    private static List<string> TableProblems()
    {
        var problems = new List<string>();
        var expected = VehicleBaseNames.All.ToHashSet();
        Compare("engine recipe", EngineRecipes.ByBaseName.Keys, expected, problems);
        Compare("spoken name", SpokenNames.ByBaseName.Keys, expected, problems);
        Compare("effect recipe", EffectSounds.ByFileName.Keys, AudioTargets.Effects.ToHashSet(), problems);
        if (PraisePhrases.All.Distinct().Count() != PraisePhrases.All.Count)
        {
            problems.Add("praise phrases repeat");
        }
        return problems;
    }

    private static void Compare(string table, IEnumerable<string> keys, HashSet<string> expected, List<string> problems)
    {
        var present = keys.ToHashSet();
        problems.AddRange(expected.Except(present).Select(name => $"{name}: no {table}"));
        problems.AddRange(present.Except(expected).Select(name => $"{name}: {table} for nothing the game loads"));
    }
}
