/*
 * Turns the bytes of a sound file into mono samples at a rate the caller picks, and mono samples
 * into the bytes of an Ogg Vorbis file. Decode picks one of two paths by the first bytes; both
 * read on until they hold more than the length limit or the sound ends, then hand over to Within,
 * which cuts the excess and reports it. Resample serves the Vorbis path and EncodeVorbis, while
 * the other decoder converts the rate itself. Nothing is kept between calls.
 */
using NVorbis;
using OggVorbisEncoder;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Enums;
using SoundFlow.Structs;

namespace Engine.SoundFlowBackend;

/// <summary>WAV, FLAC and MP3 through the sound library's own decoders, which also mix to mono and convert the rate;
/// Ogg Vorbis through a managed decoder, resampled here, and written by a managed encoder.</summary>
public sealed class SoundFlowCodec : ISoundCodec
{
    // The encoder is sound at this rate and quality; others, tried one after another, have made broken streams, so
    // every sound is written at this one.
    private const int VorbisRate = 24000;
    private const float VorbisQuality = 0.4f;
    private const int BlockFrames = 4096;

    public DecodedAudio? Decode(byte[] file, int sampleRate, double maxSeconds)
    {
        // The limit in output samples, rounded up: 0.5 seconds at 22050 gives 11025, and 0.0001
        // seconds gives 3, from 2.205.
        var limit = (int)Math.Ceiling(maxSeconds * sampleRate);
        try
        {
            return IsOgg(file) ? DecodeVorbis(file, sampleRate, limit) : DecodeOther(file, sampleRate, limit);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Both decoders throw whatever a broken file leads them to; each means the same here.
            return null;
        }
    }

    /// <summary>
    /// The length test keeps AsSpan from throwing on a file under four bytes, which goes to the
    /// other decoder instead.
    /// </summary>
    private static bool IsOgg(byte[] file) => file.Length >= 4 && file.AsSpan(0, 4).SequenceEqual("OggS"u8);

    private static DecodedAudio? DecodeOther(byte[] file, int sampleRate, int limit)
    {
        using var stream = new MemoryStream(file, writable: false);
        var wanted = new AudioFormat { Format = SampleFormat.F32, Channels = 1, SampleRate = sampleRate };
        using var decoder = new MiniAudioCodecFactory().TryCreateDecoder(stream, out _, wanted);
        if (decoder is null) return null;
        var samples = new List<float>();
        var block = new float[BlockFrames];
        // Going on at exactly the limit is deliberate: only a sample beyond it lets Within tell a
        // longer sound from one that ends right there.
        while (samples.Count <= limit)
        {
            var read = decoder.Decode(block);
            if (read <= 0) break;
            samples.AddRange(block.AsSpan(0, read));
        }
        return Within([.. samples], sampleRate, limit);
    }

    private static DecodedAudio? DecodeVorbis(byte[] file, int sampleRate, int limit)
    {
        using var stream = new MemoryStream(file, writable: false);
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        var channels = reader.Channels;
        // The limit counted at the file's own rate, plus one output sample so that a cut still
        // shows after resampling. From 48000 to 16000 with a limit of 160 this is 161 × 3 = 483;
        // the loop stops at 484 or more, which resample to at least 161.
        var sourceLimit = (long)Math.Ceiling((limit + 1) * (double)reader.SampleRate / sampleRate);
        var mono = new List<float>();
        var block = new float[BlockFrames * channels];
        while (mono.Count <= sourceLimit)
        {
            var read = reader.ReadSamples(block, 0, block.Length);
            if (read <= 0) break;
            // Samples come interleaved, so each step takes one value per channel and averages
            // them, which keeps the mix within the range of its inputs.
            for (var frame = 0; frame + channels <= read; frame += channels)
            {
                var sum = 0f;
                for (var c = 0; c < channels; c++) sum += block[frame + c];
                mono.Add(sum / channels);
            }
        }
        return Within(Resample([.. mono], reader.SampleRate, sampleRate), sampleRate, limit);
    }

    /// <summary>
    /// No samples at all count as undecodable and give null; the last argument tells whether the
    /// sound was cut at the limit.
    /// </summary>
    private static DecodedAudio? Within(float[] samples, int sampleRate, int limit) =>
        samples.Length == 0 ? null : new DecodedAudio(samples.Length > limit ? samples[..limit] : samples, sampleRate, samples.Length > limit);

    /// <summary>Linear interpolation after a short moving average when going down, enough for speech that is
    /// measured and played, not edited.</summary>
    private static float[] Resample(float[] samples, int from, int to)
    {
        if (from == to || samples.Length == 0) return samples;
        var source = samples;
        if (to < from)
        {
            // The window spans the source samples that fall to one output sample, rounded up:
            // 44100 to 24000 is 1.8375, so 2. Averaging over it dampens high tones that the lower
            // rate would fold back as false ones.
            var width = (int)Math.Ceiling(from / (double)to);
            source = new float[samples.Length];
            var sum = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                sum += samples[i];
                if (i >= width) sum -= samples[i - width];
                // Until the window is full, the sum is divided by the samples it holds. With a
                // width of 2, the samples 4, 8, 6 become 4, 6, 7.
                source[i] = sum / Math.Min(i + 1, width);
            }
        }
        // The product needs a long: a minute at 48000 is 2,880,000 samples, and times 24000 that
        // is far beyond an int.
        var length = (int)((long)samples.Length * to / from);
        var result = new float[length];
        for (var i = 0; i < length; i++)
        {
            var position = i * (double)from / to;
            var j = (int)position;
            var fraction = (float)(position - j);
            // Going up, the last positions lie past the final sample, which is then held. Three
            // samples from 12000 to 24000 give six, and the sixth sits at 2.5, with no sample 3 to
            // lean towards.
            var next = Math.Min(j + 1, source.Length - 1);
            result[i] = source[j] + (source[next] - source[j]) * fraction;
        }
        return result;
    }

    public byte[] EncodeVorbis(float[] mono, int sampleRate)
    {
        mono = Resample(mono, sampleRate, VorbisRate);
        var info = VorbisInfo.InitVariableBitRate(1, VorbisRate, VorbisQuality);
        // A fixed serial: the same take written twice is the same file.
        var ogg = new OggStream(1);
        using var output = new MemoryStream();
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Vorbis wants its audio to begin on a fresh page, so the headers are forced out before
        // any sound is written.
        Flush(ogg, output, force: true);
        var state = ProcessingState.Create(info);
        for (var start = 0; start < mono.Length; start += BlockFrames)
        {
            var length = Math.Min(BlockFrames, mono.Length - start);
            state.WriteData([mono[start..(start + length)]], length);
            Drain(state, ogg, output);
        }
        // Marking the end lets the encoder give up what it still holds back, hence one more Drain
        // and a forced Flush for the last, partly filled page.
        state.WriteEndOfStream();
        Drain(state, ogg, output);
        Flush(ogg, output, force: true);
        return output.ToArray();
    }

    private static void Drain(ProcessingState state, OggStream ogg, Stream output)
    {
        while (!ogg.Finished && state.PacketOut(out var packet))
        {
            ogg.PacketIn(packet);
            Flush(ogg, output, force: false);
        }
    }

    /// <summary>
    /// Unforced, only pages the stream considers ready are written; forced, a partly filled one
    /// goes out too.
    /// </summary>
    private static void Flush(OggStream ogg, Stream output, bool force)
    {
        while (ogg.PageOut(out var page, force))
        {
            output.Write(page.Header);
            output.Write(page.Body);
        }
    }
}
