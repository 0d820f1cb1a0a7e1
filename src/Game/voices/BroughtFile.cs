using Engine;

namespace Game.Voices;

/// <summary>A file a family put in its voices folder: named after the clip it replaces, in one of the formats a
/// phone or a recording program writes.</summary>
public static class BroughtFile
{
    public static readonly string[] Extensions = [".wav", ".flac", ".mp3", ".ogg"];

    /// <summary>The clip a file stands for ("bulldozer_name" for bulldozer_name.mp3), if it is named after one
    /// of <paramref name="clipNames"/>; case and extension are as a parent's phone wrote them.</summary>
    public static string? ClipOf(string fileName, IReadOnlyCollection<string> clipNames)
    {
        var extension = Path.GetExtension(fileName);
        if (!Extensions.Contains(extension, StringComparer.OrdinalIgnoreCase)) return null;
        var stem = Path.GetFileNameWithoutExtension(fileName);
        return clipNames.FirstOrDefault(name => string.Equals(name, stem, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The file's sound shaped as a take is, encoded as the game plays it, or why it is not kept.</summary>
    public static (byte[]? Vorbis, float Seconds, TakeFault? Fault) Prepare(string fileName, byte[] file, IReadOnlyCollection<string> clipNames, ISoundCodec codec)
    {
        if (ClipOf(fileName, clipNames) is null) return (null, 0, TakeFault.UnknownName);
        return Prepare(codec.Decode(file, TakeShaping.SampleRate, TakeShaping.LongestFileSeconds), codec);
    }

    public static (byte[]? Vorbis, float Seconds, TakeFault? Fault) Prepare(DecodedAudio? sound, ISoundCodec codec)
    {
        if (sound is null) return (null, 0, TakeFault.Unreadable);
        var (clip, fault) = TakeShaping.Shape(sound);
        return clip is null ? (null, 0, fault) : (codec.EncodeVorbis(clip, TakeShaping.SampleRate), clip.Length / (float)TakeShaping.SampleRate, null);
    }
}
