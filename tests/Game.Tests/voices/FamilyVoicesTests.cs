/*
 * Checks the store of family recordings against real files in a temporary folder that is deleted
 * after each test. One test saves a clip, boots the game with that store and follows which clip
 * the spoken names resolve to, before and after the clip is removed. The other makes the file
 * replacement throw and looks at what is left on disk.
 */
using Engine.SoundFlowBackend;
using Game.App;
using Game.Parents;
using Game.Voices;

namespace Game.Tests.Voices;

public sealed class FamilyVoicesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("family-voices").FullName;
    private readonly SoundFlowCodec codec = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Takes a made-up word through WAV, decoding and shaping to the Vorbis bytes that Save
    /// expects. The word must pass the shaping checks, since a refused take has no bytes.
    /// </summary>
    private byte[] KeptTake(double seconds) => BroughtFile.Prepare(codec.Decode(Takes.Wav(Takes.Word(seconds)), TakeShaping.SampleRate, 30), codec).Vorbis!;

    [Fact]
    public void A_recorded_clip_plays_in_place_of_the_shipped_one_and_every_other_clip_keeps_the_shipped_voice()
    {
        var family = new FamilyVoices(root, codec);
        Assert.True(family.Save("en", "bulldozer_name", KeptTake(0.7)));
        var host = GameHost.Create();
        // Set between Create and Boot, so the recordings are in place before the menu opens.
        RunState.Current.FamilyVoices = family;
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == "Menu", 2f));

        Assert.Equal("family/en/bulldozer_name", SpokenLanguage.Name("bulldozer")!.Name);
        Assert.Equal("firetruck_name", SpokenLanguage.Name("firetruck")!.Name);
        Assert.Contains(SpokenLanguage.Names(), clip => clip.Name == "family/en/bulldozer_name");
        // Ducked under and led over the effects, at the voice volume, as the shipped voice is.
        Assert.True(SoundMix.IsVoice(SpokenLanguage.Name("bulldozer")!));

        // Apply must follow the removal here before the shipped name is looked up again.
        family.Remove("en", "bulldozer_name");
        SpokenLanguage.Apply();
        Assert.Equal("bulldozer_name", SpokenLanguage.Name("bulldozer")!.Name);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_clip_before_whole_and_is_told_once()
    {
        var before = KeptTake(0.7);
        Assert.True(new FamilyVoices(root, codec).Save("en", "bulldozer_name", before));
        var warnings = new List<string>();
        // Same folder as the first store, but the replace step throws, as on a full disk.
        var family = new FamilyVoices(root, codec, replace: (_, _) => throw new IOException("No space left on device"), report: warnings.Add);

        // The new take lasts 1.2 seconds against 0.7, so its bytes differ from the kept ones.
        // Failing twice shows that the second failure adds no second warning.
        Assert.False(family.Save("en", "bulldozer_name", KeptTake(1.2)));
        Assert.False(family.Save("en", "bulldozer_name", KeptTake(1.2)));

        var kept = Path.Combine(root, "en", FamilyVoices.KeptFolderName);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(kept, "bulldozer_name.ogg")));
        // One file in the folder means the failed saves left no half-written file behind.
        Assert.Equal(["bulldozer_name.ogg"], Directory.GetFiles(kept).Select(Path.GetFileName));
        Assert.Single(warnings, w => w.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(kept, family.SaveFailure);
    }
}
