using AudioBuilder.Checks;

namespace AudioBuilder;

public static class AudioBuild
{
    /// <summary>Builds every sound of the game under <c>assets/</c> (unless <paramref name="check"/>), then verifies them; returns 0 when all are present and sound.</summary>
    public static int Run(string repoRoot, bool check)
    {
        var assets = Path.Combine(repoRoot, "assets");
        if (!check)
        {
            var failure = Build(assets);
            if (failure is not null)
            {
                Console.Error.WriteLine($"audio build failed: {failure}");
                return 1;
            }
        }
        var problems = AudioCheck.Verify(assets);
        // Listening needs every file; a length or format problem alone still leaves them worth hearing.
        if (AudioTargets.All().All(target => File.Exists(Path.Combine(assets, target.RelativePath))))
        {
            problems.AddRange(SoundQualityChecks.Run(assets));
        }
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }
        var count = AudioTargets.All().Count();
        Console.WriteLine(problems.Count == 0 ? $"audio: {count} files OK" : $"audio: {problems.Count} problems in {count} files");
        return problems.Count == 0 ? 0 : 1;
    }

    private static string? Build(string assets)
    {
        string[] tools = ["sox", "oggenc"];
        var missing = tools.Where(tool => !ExternalTool.IsInstalled(tool)).ToList();
        if (missing.Count > 0)
        {
            return $"{string.Join(", ", missing)} not installed (see tools/AudioBuilder/README.md)";
        }
        var work = Directory.CreateTempSubdirectory("audiobuilder-").FullName;
        try
        {
            if (!SpeechVoice.IsInstalled())
            {
                return $"{SpeechVoice.Name} not installed (see tools/AudioBuilder/README.md)";
            }
            Console.WriteLine($"speech: {SpeechVoice.Name}");
            BuildSynthesised(assets, work);
            BuildSpeech(assets, work);
            return null;
        }
        catch (InvalidOperationException error)
        {
            return error.Message;
        }
        catch (AggregateException errors)
        {
            return string.Join("; ", errors.Flatten().InnerExceptions.Select(error => error.Message).Distinct());
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void BuildSynthesised(string assets, string work)
    {
        var engines = EngineRecipes.ByBaseName.Select(entry => (Path: AudioTargets.SoundPath(entry.Key), Render: (Func<float[]>)(() => entry.Value.Render(entry.Key))));
        var effects = AudioTargets.Effects.Select(effect => (Path: AudioTargets.EffectPath(effect), Render: (Func<float[]>)(() => EffectSounds.Render(effect))));
        Parallel.ForEach(engines.Concat(effects).ToList(), job =>
        {
            var wav = Path.Combine(work, job.Path.Replace('/', '_') + ".wav");
            WavWriter.WriteMono16(wav, job.Render());
            OggEncoder.Encode(wav, Path.Combine(assets, job.Path));
        });
    }

    private static void BuildSpeech(string assets, string work)
    {
        var recorder = new SpeechRecorder(work);
        Parallel.ForEach(SpokenClip.All().ToList(), clip => recorder.Record(clip, Path.Combine(assets, clip.RelativePath)));
    }
}
