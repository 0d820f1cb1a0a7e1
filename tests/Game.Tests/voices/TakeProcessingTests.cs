/*
 * Sends made-up takes through the preparation of a brought file and checks either the fault it is
 * refused for or the loudness, peak and length of the clip that is kept. Files pairs a description
 * and a file name with the expected fault, and FileFor turns the description into bytes, so the
 * two lists must use the same wording. A second test feeds the same word in four audio formats to
 * the overload that takes decoded sound.
 */
using Engine;
using Engine.SoundFlowBackend;
using Game.Voices;

namespace Game.Tests.Voices;

public class TakeProcessingTests
{
    /// <summary>
    /// The names a file may carry: "Praise_03.WAV" matches despite its capitals, "digger.wav"
    /// matches none.
    /// </summary>
    private static readonly string[] ClipNames = ["bulldozer_name", "praise_03"];
    private static readonly SoundFlowCodec Codec = new();

    /// <summary>
    /// A null fault means the take is kept. The last two rows carry the sound of a good take, so
    /// their refusal can come from nothing but the file name.
    /// </summary>
    public static TheoryData<string, string, TakeFault?> Files()
    {
        return new TheoryData<string, string, TakeFault?>
        {
            { "a good take", "bulldozer_name.wav", null },
            { "a good take, its name in capitals", "Praise_03.WAV", null },
            { "a good take after the sound card's silent first buffers", "bulldozer_name.wav", null },
            { "speech under the room's noise", "bulldozer_name.wav", TakeFault.TooQuiet },
            { "clipped", "bulldozer_name.wav", TakeFault.Clipped },
            { "a click, not a word", "bulldozer_name.wav", TakeFault.TooShort },
            { "five seconds of speech", "bulldozer_name.wav", TakeFault.TooLong },
            { "silence only", "bulldozer_name.wav", TakeFault.TooQuiet },
            { "ten minutes of noise", "bulldozer_name.wav", TakeFault.TooLong },
            { "an empty file", "bulldozer_name.wav", TakeFault.Unreadable },
            { "a corrupt file", "bulldozer_name.mp3", TakeFault.Unreadable },
            { "a name no clip has", "digger.wav", TakeFault.UnknownName },
            { "a text file under a clip's name", "bulldozer_name.txt", TakeFault.UnknownName },
        };
    }

    /// <summary>
    /// Builds the bytes for a description from Files; one without a case here throws. The clipped
    /// take multiplies a 0.3 peak by 8, which gives 2.4 and is cut to 1. The corrupt file begins
    /// like an MP3 tag and goes on with computed bytes, the same on each run.
    /// </summary>
    private static byte[] FileFor(string take) => take switch
    {
        "a good take" or "a good take, its name in capitals" or "a name no clip has" or "a text file under a clip's name" => Takes.Wav(Takes.Word(0.7)),
        "a good take after the sound card's silent first buffers" => Takes.Wav([.. new float[Takes.Rate / 2], .. Takes.Word(0.7)]),
        "speech under the room's noise" => Takes.Wav(Takes.Word(0.7, speechPeak: 0.02f, noisePeak: 0.01f)),
        "clipped" => Takes.Wav(Takes.Clipped(Takes.Word(0.7))),
        "a click, not a word" => Takes.Wav(Takes.Word(0.1)),
        "five seconds of speech" => Takes.Wav(Takes.Word(5)),
        "silence only" => Takes.Wav(new float[Takes.Rate * 2]),
        "ten minutes of noise" => Takes.Wav(Takes.Noise(600, 0.1f)),
        "an empty file" => [],
        "a corrupt file" => [.. "ID3"u8, .. Enumerable.Range(0, 4000).Select(i => (byte)(i * 37 % 251))],
        _ => throw new ArgumentException(take),
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_take_is_kept_shaped_as_the_games_voices_or_refused_for_its_fault(string take, string fileName, TakeFault? expected)
    {
        var (vorbis, seconds, fault) = BroughtFile.Prepare(fileName, FileFor(take), ClipNames, Codec);

        Assert.Equal(expected, fault);
        // A refused take must come without a clip, and there is nothing further to measure.
        if (expected is not null)
        {
            Assert.Null(vorbis);
            return;
        }
        var kept = Codec.Decode(vorbis!, TakeShaping.SampleRate, 10)!;
        // The last argument is a tolerance, so anything from -21 to -19 passes.
        Assert.Equal(-20, Loudness.Integrated(kept.Samples, kept.SampleRate), 1.0);
        Assert.True(TruePeak.Dbfs(kept.Samples) <= -1, $"true peak {TruePeak.Dbfs(kept.Samples):F2} dBFS");
        // 40 ms of quiet, then the word; the half second of room around it is gone.
        Assert.True(Rms(kept.Samples[..(int)(0.03 * kept.SampleRate)]) < -50);
        // The good take is 1.7 seconds long, 0.5 of room, 0.7 of word and 0.5 of room, so an upper
        // bound of 0.9 fails if the room is left on.
        Assert.InRange(seconds, 0.7, 0.7 + 0.2);
    }

    [Fact]
    public void Every_format_a_phone_writes_is_read_and_a_kept_clip_reads_back()
    {
        var word = Takes.Word(0.7);
        // The Ogg file is made here with the codec's own encoder, while the FLAC and MP3 files are
        // fixtures.
        var ogg = Codec.EncodeVorbis(Codec.Decode(Takes.Wav(word), TakeShaping.SampleRate, 10)!.Samples, TakeShaping.SampleRate);
        foreach (var file in new[] { Takes.Wav(word), ogg, Fixture("word.flac"), Fixture("word.mp3") })
        {
            var (vorbis, seconds, fault) = BroughtFile.Prepare(Codec.Decode(file, TakeShaping.SampleRate, TakeShaping.LongestFileSeconds), Codec);
            Assert.Null(fault);
            Assert.InRange(seconds, 0.7, 0.9);
            Assert.Equal(-20, Loudness.Integrated(Codec.Decode(vorbis!, TakeShaping.SampleRate, 10)!.Samples, TakeShaping.SampleRate), 1.0);
        }
    }

    /// <summary>
    /// Reads from the voices folder beside the test binaries, so a new fixture has to be copied to
    /// the build output.
    /// </summary>
    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "voices", name));

    /// <summary>
    /// Level in decibels from the mean square: a steady 0.001 gives 1e-6 and so -60. The added
    /// 1e-20 keeps pure silence at -200 instead of minus infinity. The samples must not be empty,
    /// as Average throws on none.
    /// </summary>
    private static double Rms(float[] samples) => 10 * Math.Log10(samples.Average(s => s * (double)s) + 1e-20);
}
