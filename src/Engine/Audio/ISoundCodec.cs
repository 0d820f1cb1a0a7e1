namespace Engine;

/// <summary>Reads sound files and writes Ogg Vorbis, for sounds the game makes or is given while it runs.</summary>
public interface ISoundCodec
{
    /// <summary>The sound of a WAV, FLAC, MP3 or Ogg Vorbis file as mono at <paramref name="sampleRate"/>, at most
    /// <paramref name="maxSeconds"/> of it; none when the bytes are no sound it can read.</summary>
    DecodedAudio? Decode(byte[] file, int sampleRate, double maxSeconds);

    byte[] EncodeVorbis(float[] mono, int sampleRate);
}

/// <param name="Cut">The sound went on past the most that was asked for.</param>
public sealed record DecodedAudio(float[] Samples, int SampleRate, bool Cut);
