/*
 * Builds the game's engine sounds, effects and spoken clips as Ogg files under the assets folder,
 * then checks the whole set. Run reads the sound set, refuses unknown languages, builds unless
 * only checking, and verifies every target whatever was rebuilt. Build returns null on success or
 * a message for Run to print, and works through a temporary folder that it deletes at the end. The
 * exit code is 0 when no problem is found, 2 for an unknown language and 1 for other reported
 * failures.
 */
using AudioBuilder.Checks;
using AudioBuilder.Languages;
using AudioBuilder.Voices;

namespace AudioBuilder;

public static class AudioBuild
{
    /// <summary>Builds every sound of the game under <c>assets/</c> (unless <paramref name="check"/>), then verifies them; returns 0 when all are present and sound.
    /// With <paramref name="onlyLanguages"/>, builds just those languages' clips, with <paramref name="soundsOnly"/> just the engine and effect sounds (and still verifies everything).</summary>
    public static int Run(string repoRoot, bool check, IReadOnlyCollection<string>? onlyLanguages = null, bool soundsOnly = false)
    {
        var assets = Path.Combine(repoRoot, "assets");
        SoundSet set;
        try
        {
            set = SoundSet.Read(assets);
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine($"audio: {error.Message}");
            return 1;
        }
        // Checked before building so that a mistyped code writes nothing; without a language list
        // there is nothing to check.
        var unknown = (onlyLanguages ?? []).Where(code => set.Languages.All(words => words.Code != code)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"audio: no assets/languages/{unknown[0]}.json");
            return 2;
        }
        if (!check)
        {
            var failure = Build(set, onlyLanguages, soundsOnly);
            if (failure is not null)
            {
                Console.Error.WriteLine($"audio build failed: {failure}");
                return 1;
            }
        }
        var problems = AudioCheck.Verify(set);
        var targets = AudioTargets.All(set.Languages).ToList();
        // Listening needs every file; a length or format problem alone still leaves them worth hearing.
        if (targets.All(target => File.Exists(Path.Combine(assets, target.RelativePath))))
        {
            problems.AddRange(SoundQualityChecks.Run(set));
        }
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }
        Console.WriteLine(problems.Count == 0 ? $"audio: {targets.Count} files OK" : $"audio: {problems.Count} problems in {targets.Count} files");
        return problems.Count == 0 ? 0 : 1;
    }

    private static string? Build(SoundSet set, IReadOnlyCollection<string>? onlyLanguages, bool soundsOnly)
    {
        // Covers every language, even when few are to be built, and stops before any tool is
        // looked for or file written.
        var tables = AudioCheck.TableProblems(set.Languages);
        if (tables.Count > 0)
        {
            return string.Join("; ", tables);
        }
        // With soundsOnly this is empty, so no voice program is required and the speech loop does
        // nothing.
        var languages = set.Languages.Where(words => !soundsOnly && (onlyLanguages is null || onlyLanguages.Contains(words.Code))).ToList();
        var voices = languages.Select(words => LanguageVoices.ByCode[words.Code]).ToList();
        // Only the chosen languages' voice programs are needed, but sox and oggenc are required
        // for every build. All missing tools are gathered into one message.
        var missing = voices.SelectMany(voice => voice.Programs).Concat(["sox", "oggenc"]).Distinct().Where(tool => !ExternalTool.IsInstalled(tool)).ToList();
        if (missing.Count > 0)
        {
            return $"{string.Join(", ", missing)} not installed (tools/AudioBuilder/install-voices.sh installs every voice)";
        }
        var work = Directory.CreateTempSubdirectory("audiobuilder-").FullName;
        try
        {
            // Any language list, even an empty one, skips the engine and effect sounds.
            if (onlyLanguages is null)
            {
                BuildSynthesised(set.Assets, work);
            }
            foreach (var words in languages)
            {
                Console.WriteLine($"speech {words.Code}: {LanguageVoices.ByCode[words.Code].Name}");
                BuildSpeech(set.Assets, words, work);
            }
            return null;
        }
        catch (InvalidOperationException error)
        {
            return error.Message;
        }
        catch (AggregateException errors)
        {
            // Parallel.ForEach wraps the failures of its jobs in an AggregateException; Distinct
            // reports a message shared by many clips once.
            return string.Join("; ", errors.Flatten().InnerExceptions.Select(error => error.Message).Distinct());
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void BuildSynthesised(string assets, string work)
    {
        // Render is a delegate so that the samples are made inside the parallel job, not while the
        // list is built.
        var engines = EngineRecipes.ByBaseName.Select(entry => (Path: AudioTargets.SoundPath(entry.Key), Render: (Func<float[]>)(() => entry.Value.Render(entry.Key))));
        var effects = AudioTargets.Effects.Select(effect => (Path: AudioTargets.EffectPath(effect), Render: (Func<float[]>)(() => EffectSounds.Render(effect))));
        Parallel.ForEach(engines.Concat(effects).ToList(), job =>
        {
            // Keeping the folders in the flat name stops parallel jobs with equal file names from
            // sharing a WAV: a/b.ogg becomes a_b.ogg.wav.
            var wav = Path.Combine(work, job.Path.Replace('/', '_') + ".wav");
            WavWriter.WriteMono16(wav, job.Render());
            OggEncoder.Encode(wav, Path.Combine(assets, job.Path));
        });
    }

    private static void BuildSpeech(string assets, LanguageWords words, string work)
    {
        // One recorder serves all of a language's clips in parallel, so Record must allow
        // concurrent calls.
        var recorder = new SpeechRecorder(work, SpeechEncoding.Of(words.Code));
        var voice = LanguageVoices.ByCode[words.Code];
        Parallel.ForEach(SpokenClip.Of(words).ToList(), clip => recorder.Record(clip, voice, Path.Combine(assets, clip.RelativePath)));
        // Reached only when every clip was recorded, since a failed one throws out of the loop
        // above.
        PhraseList.Write(assets, words);
    }
}
